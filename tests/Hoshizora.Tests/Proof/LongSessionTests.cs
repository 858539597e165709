using System.Diagnostics;
using System.Numerics;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Xunit.Abstractions;

namespace Hoshizora.Tests.Proof;

/// <summary>
/// A whole day of play, headless, with the real scenes: meals every minute, a work or a gift every few
/// minutes, the level-up and bonus popups answered as they come, a quest every hour. Every hour the
/// live components, routines, scene objects and managed memory are sampled: after the first hour
/// none may keep growing, or something leaks (numbers, particles, routines, popups).
/// </summary>
[Trait("Category", "Long")]
[Collection(AloneCollection.Name)]
public sealed class LongSessionTests(ITestOutputHelper output)
{
    // The engine caps a frame at a third of a second; a quarter keeps every timer's real code path
    // while a day stays a few hundred thousand frames.
    const float t_step = 0.25f;
    const int t_hours = 24;

    sealed record Sample(int Hour, int Components, int Routines, int Objects, long ManagedBytes, double FrameMicros, string Scene, int Files, int LogLines, int Voices);

    sealed class Player(LongSessionGame g)
    {
        float _sinceMeal, _sinceWork = 100, _sinceGift = 200, _sinceQuest;
        int _purchases;
        public bool WindingDown;
        public readonly Dictionary<string, int> SceneSteps = new();
        public int Meals, Works, Gifts, Quests, QuestsWon, Answers;

        public void Step(float dt)
        {
            _sinceMeal += dt; _sinceWork += dt; _sinceGift += dt; _sinceQuest += dt;
            g.Runtime.MakeCurrent();
            if (AnswerMessage() || AnswerOtherPopups() || (MySceneManager.InstanceOrNull?.isFading ?? false)) return;
            var scene = g.Scene;
            SceneSteps[scene] = SceneSteps.GetValueOrDefault(scene) + 1;
            if (scene == "HomeScene") PlayHome();
            else if (scene == MySceneManager.GetSceneName(MySceneManager.Scene.Minique)) PlayBattle();
            else Tap(); // a story page turns on a tap
        }

        bool AnswerMessage()
        {
            var message = MessagePopup.InstanceOrNull;
            if (message == null || message.CurrentMode != MessagePopup.PopMode.Main) return false;
            // Decline shares and follows, accept the rest.
            var button = new[] { message.View.No, message.View.OK, message.View.Yes }
                .FirstOrDefault(b => b != null && b.Owner.ActiveInHierarchy && b.Interactable);
            if (button == null) return false;
            Answers++;
            g.Click(button.Owner);
            return true;
        }

        // The store-review prompt is turned down for good; the campaign popup is closed with its OK.
        bool AnswerOtherPopups()
        {
            var review = ReviewPopup.InstanceOrNull;
            if (review != null && review.IsPop())
            {
                if (review.View.ReviewSinai is { } never && never.Owner.ActiveInHierarchy && never.Interactable) { Answers++; g.Click(never.Owner); }
                return true;
            }
            var campaign = CampaignPopup.InstanceOrNull;
            if (campaign != null && campaign.IsPop())
            {
                if (ScriptRunner.FindButton(g.Runtime, "OK") is { } ok) { Answers++; g.Click(ok.Owner); }
                return true;
            }
            return false;
        }

        void PlayHome()
        {
            var home = HomeScene.InstanceOrNull;
            var list = ScrollPopup.InstanceOrNull;
            if (home == null || home.CurrentState != HomeScene.State.Main) return;
            // A list left open (a quest row that did not start) is closed before anything else.
            if (list != null && list.IsMain()) { CloseList(); return; }
            if (list != null && list.IsPop() || WindingDown) return;
            // Each errand waits its interval whether or not the list had anything to buy.
            var meal = g.Meal;
            if (_sinceMeal >= 5 && meal.HungerValue < meal.MaxHungerValue * 0.6f) { _sinceMeal = 0; if (Buy("ごはん")) Meals++; }
            else if (_sinceWork >= 240) { _sinceWork = 0; if (Buy("お仕事")) Works++; }
            else if (_sinceGift >= 420) { _sinceGift = 0; if (Buy("プレゼント")) Gifts++; }
            else if (_sinceQuest >= 3600) { _sinceQuest = 0; if (StartQuest()) Quests++; }
        }

        // Opens a list from the bottom bar, presses the first row the money allows and closes the list.
        bool Buy(string bottomButton)
        {
            g.Press(bottomButton).Until(() => ScrollPopup.InstanceOrNull?.IsMain() == true, 5,
                $"the list {bottomButton} (home {HomeScene.InstanceOrNull?.CurrentState}, list {ScrollPopup.InstanceOrNull?.CurrentMode}, message {MessagePopup.InstanceOrNull?.CurrentMode}: {MessagePopup.InstanceOrNull?.View.Text.PlainText})");
            // Each time the next row the money allows, so every work, meal and gift gets bought.
            var rows = ScrollPopup.Instance!.Rows
                .Select(n => n.GetComponentInChildren<PopupListRow>(includeInactive: false))
                .Where(r => r != null && r.IsButtonEnabled)
                .ToList();
            var row = rows.Count == 0 ? null : rows[_purchases++ % rows.Count];
            if (row != null) g.Click(row!.Decision!.Owner);
            // A purchase may raise a level and open its popup above the list: answer it first.
            g.Until(() => { AnswerMessage(); return MessagePopup.InstanceOrNull?.IsPop() != true; }, 10, "the purchase's popups");
            CloseList();
            return row != null;
        }

        bool StartQuest()
        {
            g.Press("ミニクエ").Until(() => ScrollPopup.InstanceOrNull?.IsMain() == true, 5, "the quest list");
            // The first quest the list offers; a row below the fold is pressed as scrolling to it would.
            var play = ScriptRunner.FindButton(g.Runtime, "あそぶ");
            if (play == null) { CloseList(); return false; }
            var center = Vector2.Transform(play.Owner.Size / 2, play.Owner.WorldMatrix);
            if (g.Runtime.Input.HitTest(center) is { } hit && (hit == play.Owner || hit.IsDescendantOf(play.Owner))) g.Click(play.Owner);
            else if (!play.Click()) { CloseList(); return false; }
            g.Advance(0.5f);
            if (ScrollPopup.InstanceOrNull?.IsMain() == true) { CloseList(); return false; }
            return true;
        }

        void CloseList()
        {
            g.Click(ScrollPopup.Instance!.View.Close.Owner).Until(() => ScrollPopup.InstanceOrNull?.IsPop() != true, 5, "the list to close");
        }

        void PlayBattle()
        {
            var battle = MiniqueScene.InstanceOrNull;
            if (battle == null) return;
            if (battle.CurrentState == MiniqueScene.State.MiniqueWinEnd) QuestsWon += _wonNoted ? 0 : 1;
            _wonNoted = battle.CurrentState == MiniqueScene.State.MiniqueWinEnd;
            if (battle.IsCommandState() && ScriptRunner.FindButton(g.Runtime, "こうげき") is { } attack) g.Click(attack.Owner);
            else if (battle.CurrentState is MiniqueScene.State.MiniqueWinEnd or MiniqueScene.State.MiniqueLoseEnd) Tap();
        }

        bool _wonNoted;

        void Tap()
        {
            var center = new Vector2(540, 960);
            g.Runtime.Input.PointerMove(center);
            g.Runtime.Input.PointerDown(center);
            g.Runtime.Input.PointerUp(center);
        }
    }

    [Fact]
    public void A_day_of_play_keeps_components_routines_objects_and_memory_flat()
    {
        using var g = new LongSessionGame();
        g.NewGameAtHome();
        // Enough money to keep buying all day: the economy has its own tests, this one looks for leaks.
        g.Money.Money = 1e12;
        var player = new Player(g);
        var samples = new List<Sample> { Measure(g, 0) };
        int stepsPerHour = (int)(3600 / t_step);
        for (int hour = 1; hour <= t_hours; hour++)
        {
            for (int i = 0; i < stepsPerHour; i++)
            {
                player.Step(t_step);
                g.Tick(t_step);
            }
            // Sample on the home screen at rest, so every hour is compared in the same state: the
            // player finishes what is under way (a quest, a popup) but starts nothing new.
            player.WindingDown = true;
            for (float t = 0; !AtRest(g); t += LongSessionGame.Frame)
            {
                if (t > 600) throw new Xunit.Sdk.XunitException($"hour {hour}: no rest in {g.Scene}, home {HomeScene.InstanceOrNull?.CurrentState}, message {MessagePopup.InstanceOrNull?.CurrentMode} {MessagePopup.InstanceOrNull?.View.Text.PlainText}, list {ScrollPopup.InstanceOrNull?.CurrentMode} {ScrollPopup.InstanceOrNull?.CurrentPopType}, fading {MySceneManager.InstanceOrNull?.isFading}");
                player.Step(LongSessionGame.Frame);
                g.Tick(LongSessionGame.Frame);
            }
            player.WindingDown = false;
            g.Advance(3); // numbers and particles of the last purchase run out
            samples.Add(Measure(g, hour));
        }

        output.WriteLine($"{t_hours} h at {t_step} s a frame: {player.Meals} meals, {player.Works} works, {player.Gifts} gifts, {player.Quests} quests ({player.QuestsWon} won), {player.Answers} popups answered; money {g.Money.Money:E3}, affection Lv.{g.Dear.DearLV} ({g.Dear.DearPoint} points), work levels {string.Join(",", Enumerable.Range(0, 6).Select(i => g.Work.GetWorkLv((Hoshizora.Game.State.WorkManager.WorkType)i)))}");
        output.WriteLine("steps per scene: " + string.Join(", ", player.SceneSteps.Select(kv => kv.Key + " " + kv.Value)) + $"; {g.Runtime.FrameCount} frames in all");
        output.WriteLine("hour components routines objects managed-KB frame-us scene files log-lines voices");
        foreach (var s in samples)
            output.WriteLine($"{s.Hour,4} {s.Components,10} {s.Routines,8} {s.Objects,7} {s.ManagedBytes / 1024,10} {s.FrameMicros,8:F1} {s.Scene} {s.Files} {s.LogLines} {s.Voices}");

        Assert.True(player.Meals >= 10 * t_hours && player.Works >= 12 * t_hours && player.Gifts >= 7 * t_hours && player.Quests >= t_hours / 2, $"the day was not played: {player.Meals} meals, {player.Works} works, {player.Gifts} gifts, {player.Quests} quests");
        // Counts move with what is on screen (a speech balloon, a falling gift, a popup's rows), so
        // compare the floor of the first and the last quarter of the day: a leak of one object per
        // quest or per purchase raises the floor.
        var early = samples.Skip(2).Take(t_hours / 4).ToList();
        var late = samples.TakeLast(t_hours / 4).ToList();
        Assert.True(late.Min(s => s.Components) <= early.Min(s => s.Components) + 5, "live components keep growing");
        Assert.True(late.Min(s => s.Objects) <= early.Min(s => s.Objects) + 5, "scene objects keep growing");
        Assert.True(late.Max(s => s.Routines) <= early.Max(s => s.Routines) + 1, "routines keep growing");
        Assert.True(late.Max(s => s.Voices) <= early.Max(s => s.Voices), "audio voices keep growing");
        // Pictures are painted when first shown and then kept, so memory rises while the day shows
        // new things (new quests, new poses); by the second half it must stand still.
        long half = samples[t_hours / 2].ManagedBytes, end = samples[^1].ManagedBytes;
        Assert.True(end <= half + 2 * 1024 * 1024, $"managed memory grew from {half / 1024} KB at hour {t_hours / 2} to {end / 1024} KB");
    }

    static bool AtRest(LongSessionGame g) =>
        g.Scene == "HomeScene" && HomeScene.InstanceOrNull?.CurrentState == HomeScene.State.Main
        && MessagePopup.InstanceOrNull?.IsPop() != true && ScrollPopup.InstanceOrNull?.IsPop() != true
        && ReviewPopup.InstanceOrNull?.IsPop() != true && CampaignPopup.InstanceOrNull?.IsPop() != true
        && !(MySceneManager.InstanceOrNull?.isFading ?? false);

    static Sample Measure(LongSessionGame g, int hour)
    {
        g.Runtime.MakeCurrent();
        // Frame cost at the real frame step, as a figure to read; speed is judged by the benchmarks.
        var times = new List<double>();
        for (int i = 0; i < 120; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            g.Runtime.Tick(1 / 60f);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
        }
        times.Sort();
        // Tunes that may come next are made on workers; the figure is taken once they are done.
        Assert.True(Hoshizora.Game.State.SoundManager.Instance!.PrepareTask.Wait(TimeSpan.FromSeconds(60)), "the tunes were never made");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Sample(hour, g.Runtime.LiveComponentCount, g.Runtime.Routines.Count, CountObjects(g.Runtime.Canvas),
            GC.GetTotalMemory(forceFullCollection: true), times[times.Count / 2], g.Scene, g.Files.Count, g.Log.Lines.Count, g.Runtime.Audio.Voices.Count);
    }

    static int CountObjects(SceneObject o)
    {
        int n = 1;
        foreach (var c in o.Children) n += CountObjects(c);
        return n;
    }
}
