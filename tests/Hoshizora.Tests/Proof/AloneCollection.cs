namespace Hoshizora.Tests.Proof;

/// <summary>
/// Tests that read process-wide figures (the managed heap) run alone, so no other test's
/// allocations show up in them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
