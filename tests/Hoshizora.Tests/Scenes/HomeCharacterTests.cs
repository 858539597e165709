/*
 * Checks the kitten of the home screen: what a touch earns, which line it speaks, how it moves
 * between the Idle and Speak modes, and where its touch zones lie. AtHome boots a game with a
 * fixed seed, and the effects left to chance are still checked as ranges over many tries. Some
 * tests click through the input system, which also runs a frame; others call TouchHead, TouchBody
 * or PlaySpeakHead directly, so no time passes. The spoken text is compared with the character's
 * own lists from HomeKitten.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Animation;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeCharacterTests
{
    /// <summary>
    /// The gain is points × share, held between 1 and the cap: 5000 × 0.01 = 50, 20000 × 0.01 = 200
    /// is cut to 100, and 50 × 0.01 = 0.5 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0.01f, 100, 1)]
    [InlineData(5000, 0.01f, 100, 50)]
    [InlineData(20000, 0.01f, 100, 100)]
    [InlineData(5000, 0.015f, 150, 75)]
    [InlineData(20000, 0.015f, 150, 150)]
    [InlineData(0, 0.015f, 150, 1)]
    public void A_touch_gives_a_share_of_the_points_within_its_limits(int points, float share, int cap, int gain) =>
        Assert.Equal(gain, HomeCharacter.TouchGain(points, share, cap));

    /// <summary>
    /// Values outside the named characters, such as MAX and -1, fall back to the first kitten's
    /// name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(CharType.Shiroro, "しろろ")]
    [InlineData(CharType.Kureiru, "クレイル")]
    [InlineData(CharType.Aoi, "あおい")]
    [InlineData(CharType.MAX, "しろろ")]
    [InlineData((CharType)(-1), "しろろ")]
    public void Display_names(CharType type, string name) => Assert.Equal(name, HomeCharacter.GetCharaName(type));

    static GameHarness AtHome(CharType chara = CharType.Shiroro)
    {
        var g = new GameHarness(seed: 7);
        g.NewGameAtHome(chara).WaitHomeMain();
        return g;
    }

    [Fact]
    public void The_kitten_blinks_speaks_after_five_idle_seconds_and_falls_quiet_after_five_more()
    {
        using var g = AtHome();
        var kitten = g.Home.Character!;
        var image = kitten.View.Picture;
        var open = kitten.View.Faces[(int)Face.Normal];
        var closed = kitten.View.Faces[(int)Face.Normal_Close];
        bool sawClosed = false;
        // Until runs its condition before each frame, so the condition doubles as a sampler:
        // closed eyes seen in a single frame are remembered although they are open again when the
        // line comes.
        g.Until(() => { sawClosed |= image.Picture == closed; return kitten.CurrentMode == HomeCharacter.Mode.Speak; }, 8, "a line");
        Assert.True(sawClosed);
        Assert.True(g.Home.View.Kitten.Balloon.ActiveSelf);
        Assert.NotEqual("", g.Home.View.Kitten.Speak.Text);
        // A line spoken out of idleness comes from the same list as a touch on the head at the
        // first affection level.
        Assert.Contains(g.Home.View.Kitten.Speak.Text, HomeKitten.Of(CharType.Shiroro).Lines.SpeakDear1_Head.Select(l => l.Speak));
        g.Until(() => kitten.CurrentMode == HomeCharacter.Mode.Idle, 6, "the end of the line");
        Assert.False(g.Home.View.Kitten.Balloon.ActiveSelf);
        Assert.Equal(open, image.Picture);
    }

    [Fact]
    public void Touches_while_a_line_shows_do_nothing_but_a_gift_still_makes_the_kitten_speak()
    {
        using var g = AtHome();
        var kitten = g.Home.Character!;
        g.Click(kitten.View.Head.Owner);
        Assert.Equal(HomeCharacter.Mode.Speak, kitten.CurrentMode);
        g.Advance(1f);
        float timer = kitten.ModeTimer;
        int points = g.Dear.DearPoint;
        g.Click(kitten.View.Body.Owner);
        // The timer has gone on instead of starting over, which shows that the touch did not begin
        // a new line.
        Assert.True(kitten.ModeTimer > timer);
        Assert.Equal(points, g.Dear.DearPoint);

        g.Home.PlayCharacterSpeakPresent();
        // No frame has run since the gift, so a timer near zero means that the running line was
        // replaced at once.
        Assert.True(kitten.ModeTimer < 0.01f);
        Assert.Contains(g.Home.View.Kitten.Speak.Text, HomeKitten.Of(CharType.Shiroro).Lines.SpeakPresent.Select(l => l.Speak));
        var player = kitten.Owner.GetComponent<AnimationPlayer>()!;
        Assert.Equal("Char_Jump", player.CurrentStateName);
    }

    [Fact]
    public void Below_the_top_level_the_body_answers_with_a_shock_and_never_adds_affection()
    {
        using var g = AtHome(CharType.Kuroe);
        var kitten = g.Home.Character!;
        var player = kitten.Owner.GetComponent<AnimationPlayer>()!;
        // From 50 points even the least gain of 1 would show in the final check.
        g.Dear.DearPoint = 50;
        for (int i = 0; i < 20; i++)
        {
            // A touch counts only in Idle mode. After the first round SetMode has already brought
            // it back, so this returns without running a frame.
            g.Until(() => kitten.CurrentMode == HomeCharacter.Mode.Idle, 12);
            g.Click(kitten.View.Body.Owner);
            Assert.Equal("Char_Shock", player.CurrentStateName);
            Assert.Contains(g.Home.View.Kitten.Speak.Text, HomeKitten.Of(CharType.Kuroe).Lines.SpeakDear1_Body.Select(l => l.Speak));
            kitten.SetMode(HomeCharacter.Mode.Idle);
        }
        Assert.Equal(50, g.Dear.DearPoint);
    }

    [Fact]
    public void Head_touches_now_and_then_add_affection_and_at_the_top_the_body_does_too()
    {
        using var g = AtHome();
        var kitten = g.Home.Character!;
        g.Dear.DearPoint = 5000;
        g.Dear.DearLV = 4;
        var gains = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            int before = g.Dear.DearPoint;
            // The touch before left the kitten speaking, and a speaking kitten ignores touches;
            // without this reset only the first of the sixty could count.
            kitten.SetMode(HomeCharacter.Mode.Idle);
            kitten.TouchHead();
            if (g.Dear.DearPoint != before) gains.Add(g.Dear.DearPoint - before);
            // Put back so that gains do not build on each other: each one stays 5000 × 0.01 = 50.
            g.Dear.DearPoint = 5000;
        }
        // Whether a touch adds affection is left to chance, so the count out of sixty only has to
        // be neither rare nor usual.
        Assert.InRange(gains.Count, 3, 25);
        Assert.All(gains, x => Assert.Equal(50, x));

        g.Dear.DearLV = 5;
        g.Dear.DearPoint = 20000;
        int bodyGains = 0;
        for (int i = 0; i < 60; i++)
        {
            kitten.SetMode(HomeCharacter.Mode.Idle);
            kitten.TouchBody();
            // At 20000 points the body's share of 0.015 would give 300, which the cap cuts to 150.
            if (g.Dear.DearPoint == 20150) bodyGains++;
            Assert.Contains(g.Home.View.Kitten.Speak.Text, HomeKitten.Of(CharType.Shiroro).Lines.SpeakDear3_Body.Select(l => l.Speak));
            g.Dear.DearPoint = 20000;
        }
        Assert.InRange(bodyGains, 3, 25);
    }

    /// <summary>
    /// The limit depends on the character: at 7 Shiroro may complain while Kurimu does not, and
    /// Kurimu does at 2.
    /// </summary>
    [Theory]
    [InlineData(CharType.Shiroro, 7, true)]
    [InlineData(CharType.Shiroro, 8, false)]
    [InlineData(CharType.Kurimu, 7, false)]
    [InlineData(CharType.Kurimu, 2, true)]
    public void A_low_stomach_sometimes_brings_a_hungry_line(CharType chara, int hunger, bool hungryLines)
    {
        using var g = AtHome(chara);
        var kitten = g.Home.Character!;
        var hungry = chara == CharType.Kurimu ? HomeKitten.Of(CharType.Kurimu).Lines.SpeakHungry : HomeKitten.Of(CharType.Shiroro).Lines.SpeakHungry;
        int count = 0;
        for (int i = 0; i < 100; i++)
        {
            g.Meal.Hunger = hunger;
            kitten.PlaySpeakHead();
            // Lines are told apart by their text alone, so a hungry line worded like an ordinary
            // one would be miscounted here.
            if (hungry.Any(l => l.Speak == g.Home.View.Kitten.Speak.Text)) count++;
        }
        if (hungryLines) Assert.InRange(count, 8, 35);
        else Assert.Equal(0, count);
    }

    [Fact]
    public void The_glow_pulses_only_while_the_bonus_button_can_be_pressed()
    {
        using var g = AtHome();
        var glow = g.Runtime.FindComponent<PresentBoxLight>()!;
        g.Advance(0.3f);
        Assert.True(glow.IsShown);
        float a = glow.Light!.Alpha;
        g.Advance(0.2f);
        // Two readings 0.2 seconds apart must differ, which is how the pulse is noticed; its
        // strength has to stay between 0 and 1.
        Assert.NotEqual(a, glow.Light!.Alpha);
        Assert.InRange(glow.Light!.Alpha, 0, 1);
        // Just taken: the next bonus is fifteen minutes away.
        g.Global.LastPresentTime = g.Clock.Now;
        g.Advance(0.1f);
        Assert.False(g.Home.View.Buttons.Bonus.Interactable);
        Assert.False(glow.IsShown);
        // The hidden glow goes back to zero, so its next pulse starts from the beginning.
        Assert.Equal(0, glow.Timer);
    }

    [Theory]
    [InlineData(320, 150, "head")]   // forehead
    [InlineData(200, 440, "head")]   // the cheek by the chin
    [InlineData(480, 420, "head")]   // the other cheek
    [InlineData(320, 470, "head")]   // chin
    [InlineData(200, 80, "head")]    // ear
    [InlineData(320, 620, "body")]   // belly
    [InlineData(170, 700, "body")]   // haunch
    [InlineData(585, 600, "body")]   // the tail's curl
    [InlineData(500, 715, "body")]   // the tail's root
    [InlineData(20, 20, "")]         // sky beside the ears
    [InlineData(620, 300, "")]       // beside the head
    public void A_touch_on_the_kitten_reaches_the_zone_of_the_part_it_lands_on(float x, float y, string zone)
    {
        using var g = AtHome();
        var kitten = g.Home.Character!;
        g.Runtime.MakeCurrent();
        // No frame runs between here and the hit test, so the draw list is brought up to date by
        // hand.
        g.Runtime.DrawList.Rebuild(g.Runtime.Canvas);
        // The rows give points in the kitten's own coordinates; its world matrix carries them to
        // where it stands on the screen.
        var at = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(x, y), kitten.Owner.WorldMatrix);
        var hit = g.Runtime.Input.HitTest(at);
        // Anything hit outside the two zones counts like no hit, so the empty rows demand only
        // that neither head nor body is reached.
        string found = hit == null ? "" : hit == kitten.View.Head.Owner ? "head" : hit == kitten.View.Body.Owner ? "body" : "";
        Assert.Equal(zone, found);
    }
}
