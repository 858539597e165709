namespace Hoshizora.Game.Content.Words;

/// <summary>
/// The four scenes told before a new game: a night walk, a falling star, a little
/// kitten in the grass, and taking it home. The last page hands over to the
/// character choice, where the player decides which kitten it was.
/// </summary>
public static class OpeningStory
{
    public const int t_sceneCount = 4;

    static readonly string[][] t_scenes =
    {
        // 0: a night walk
        new[]
        {
            "ある　しずかな　よる。\nあなたは　ひとりで\nおさんぽに　でかけました。",
            "まちの　あかりを　ぬけて\nおかの　うえまで　のぼると\nそらいちめんの　ほしぞら。",
            "きらきら、きらきら。\nまるで　ほしたちが\nおしゃべりしているみたい。",
            "「きれいだなあ…」\nあなたは　しばらく\nそらを　みあげていました。",
        },
        // 1: a falling star
        new[]
        {
            "そのときです。\nひとつの　ほしが\nすうっと　ながれました。",
            "ながれぼしは\nきらきら　ひかりながら\nおかの　むこうの\nくさはらへ　おちていきます。",
            "「いまの、なんだろう？」\nあなたは　ひかりを　おって\nはしりだしました。",
            "くさの　なかで\nなにかが　ちいさく\nぽうっと　ひかっています。",
        },
        // 2: a little kitten
        new[]
        {
            "そっと　のぞきこむと…\nそこには　ちいさな\nこねこが　いました。",
            "まんまるの　ひとみに\nほしの　ひかりが\nきらりと　うつっています。",
            "「……にゃあ」\nこねこは　ちいさく　なくと\nあなたの　あしもとに\nすりよってきました。",
            "ほしから　おちてきたの？\nそれとも　まいごかな？\nこねこは　こたえずに\nしっぽを　ふるだけ。",
        },
        // 3: taking it home
        new[]
        {
            "よかぜが　ひゅうっと\nふきぬけました。\nこねこが　ぶるっと\nふるえます。",
            "「いっしょに　くる？」\nそう　きくと　こねこは\nうれしそうに\n「にゃっ」と　なきました。",
            "あなたは　こねこを\nそっと　だきあげて\nおうちへ　かえりました。",
            "こうして　あなたと\nこねこの　まいにちが\nはじまったのです。",
            "…ところで、\nあのよる　であった　こねこは\nどんな　こだったかな？",
        },
    };

    /// <summary>The pages of opening scene <paramref name="scene"/> (0 to 3), each a few lines
    /// broken with "\n"; no pages for any other number.</summary>
    public static string[] Pages(int scene) =>
        scene >= 0 && scene < t_scenes.Length ? (string[])t_scenes[scene].Clone() : Array.Empty<string>();
}
