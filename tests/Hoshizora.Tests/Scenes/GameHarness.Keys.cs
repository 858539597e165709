using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Scenes;

/// <summary>Playing by keys alone: every step below sends key presses and nothing else.</summary>
sealed partial class GameHarness
{
    public GameHarness Key(Key key, KeyModifiers mods = KeyModifiers.None)
    {
        Runtime.MakeCurrent();
        Runtime.Input.KeyDown(key, mods);
        Tick();
        return this;
    }

    /// <summary>What the focus ring is on: a button's label, else its object's parent and name; "" while it is hidden.</summary>
    public string Focused => Runtime.Input.Focus.Current is { } c ? Name(c) : "";

    public static string Name(Component c) =>
        c is Button b && b.Label?.PlainText is { Length: > 0 } text ? text.Replace("\n", "") : c.Owner.Parent?.Name + "/" + c.Owner.Name;

    /// <summary>The names of everything the ring can reach now, in Tab order.</summary>
    public List<string> FocusOrder()
    {
        Runtime.MakeCurrent();
        return Runtime.Input.Focus.Order().Select(Name).ToList();
    }

    /// <summary>Waits until the ring can reach a target whose name starts so, then presses Tab until it is on it.</summary>
    public GameHarness TabTo(string name, float maxSeconds = 10)
    {
        Until(() => FocusOrder().Any(n => n.StartsWith(name, StringComparison.Ordinal)), maxSeconds, "a focusable " + name);
        if (!Runtime.Input.Focus.IsVisible) Key(Platform.Input.Key.Tab);
        for (int i = 0; i < 60 && !Focused.StartsWith(name, StringComparison.Ordinal); i++) Key(Platform.Input.Key.Tab);
        if (!Focused.StartsWith(name, StringComparison.Ordinal)) throw new Xunit.Sdk.XunitException($"Tab never reached {name}; order: {string.Join(", ", FocusOrder())}");
        return this;
    }

    /// <summary>Tabs to the target and presses Enter.</summary>
    public GameHarness Choose(string name, float maxSeconds = 10) => TabTo(name, maxSeconds).Key(Platform.Input.Key.Enter);
}
