// These tests start real processes, real servers and whole games with process-wide settings (the
// game's page address, the notification channel): one class at a time keeps them from meeting.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
