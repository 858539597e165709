/*
 * Buys the first mini quest from the home screen as a player would, and checks the payment, the
 * story scene, its flag and the save file.
 */
using Hoshizora.Game.State;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeQuestTests
{
    [Fact]
    public void Buying_the_first_quest_at_home_pays_saves_and_opens_the_first_quest_story()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain();
        g.Money.Money = 100;
        g.Press("ミニクエ").Advance(1);
        Assert.True(g.Shows("はじまりクエスト"));

        g.Press("あそぶ").WaitScene("MiniqueStoryScene_0");

        // Exact, as no work has been levelled to add income meanwhile.
        Assert.Equal(90, g.Money.Money);
        Assert.Equal(MySceneManager.Scene.Minique_Story_0, MySceneManager.Instance!.GetCurrentSceneNo());
        Assert.True(g.Global.GetMiniqueStoryFlag(0, false));
        Assert.True(g.Files.Exists("/data/Save_0.sav"));
    }
}
