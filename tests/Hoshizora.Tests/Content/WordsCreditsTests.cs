/*
 * Checks the credits, a list of text blocks in which a role block holds the role on its first line
 * and the names below it.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Tests.Content;

public sealed class WordsCreditsTests
{
    [Theory]
    [InlineData("せいさく")]
    [InlineData("企画")]
    [InlineData("プログラム")]
    [InlineData("グラフィック")]
    [InlineData("サウンド")]
    [InlineData("シナリオ")]
    [InlineData("Special Thanks")]
    public void Every_role_is_credited_to_someone(string role)
    {
        // Assert.Single demands exactly one match, so a role listed in two blocks fails too.
        var block = Assert.Single(Credits.Lines, b => b.Split('\n')[0] == role);
        var names = block.Split('\n')[1..];
        Assert.NotEmpty(names);
        Assert.DoesNotContain(names, string.IsNullOrWhiteSpace);
    }

    [Fact]
    public void The_credits_open_with_the_title_thank_the_player_and_close()
    {
        Assert.Equal("ほしぞらてまり", Credits.Lines[0]);
        Assert.Contains(Credits.Lines, b => b.Contains("こねこ星スタジオ"));
        Assert.Contains(Credits.Lines, b => b == "Special Thanks\nあそんでくれたあなた");
        Assert.Equal("おしまい", Credits.Lines[^1]);
        // A trailing line break also fails, as Split then yields an empty last line.
        Assert.DoesNotContain(Credits.Lines, b => b.Split('\n').Any(string.IsNullOrWhiteSpace));
    }
}
