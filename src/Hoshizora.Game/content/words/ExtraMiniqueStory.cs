namespace Hoshizora.Game.Content.Words;

/// <summary>
/// The extra chapters after the ending, in three scenes: 0 before the first extra
/// quest (odd new cats appear in the forest), 1 after the third extra quest (the
/// sticky cats tell who sent them), and 2 after エリートきのこ大王 falls, the finale.
/// </summary>
/// <remarks>
/// Written like <see cref="MiniqueStory"/>: the kitten is <see cref="MiniqueStory.t_namePlaceholder"/>,
/// filled in by <see cref="Pages(int, string)"/>, and a first line in 【】 names the speaker.
/// </remarks>
public static class ExtraMiniqueStory
{
    public const int t_sceneCount = 3;

    static readonly string[][] t_scenes =
    {
        // 0: a new threat
        new[]
        {
            "へいわに　なった　まち。\nところが　ある　よる\nもりの　おくから\nあやしい　ひかりが…",
            "【おおねこさま】\nたいへんじゃ！\nもりで　へんてこな　ねこが\nつぎつぎ　あらわれておる！",
            "【おおねこさま】\nはこに　はいると\nいるのか　いないのか\nわからない　ねこ…とかのう。",
            "【{name}】\nなにそれ！？\nたしかめに　いかなきゃ！",
            "こねこは　もういちど\nもりの　おくへ。\nさらなる　たかみを　めざして！",
        },
        // 1: who sent the sticky cats
        new[]
        {
            "くっついて　はなれない\nふしぎな　ねこたちを\nやっと　ふりはらいました。",
            "【くっつきねこ】\nくっつけって\nめいれいされたのにゃ…\nごめんにゃ…",
            "【{name}】\nめいれい？\nいったい　だれに？",
            "【くっつきねこ】\nきのこの　もりの\nいちばん　おくに　いる\n「エリート」さまにゃ…",
            "きのこ大王より\nもっと　つよい　だれか…？\nこねこは　しっぽを\nぴんと　たてました。",
        },
        // 2: the finale
        new[]
        {
            "【エリートきのこ大王】\nば、ばかな…\nエリートの　わたしが…！",
            "【エリートきのこ大王】\nけんきゅうも　しゅぎょうも\nずっと　ひとりきりで\nがんばってきたのに…",
            "【きのこ大王】\nにいさん！\nもう　ひとりで\nがんばらなくて　いいのじゃ。",
            "【{name}】\nいっしょに　おやつ\nたべよう！\nみんなで　たべると　おいしいよ！",
            "【エリートきのこ大王】\n…みんなで、か。\nそれも　わるくないな。",
            "こうして　もりには\nほんとうの　へいわが\nおとずれました。",
            "きょうも　どこかで\nほしが　ながれます。\nあたらしい　ぼうけんは\nまた　こんど…？",
        },
    };

    /// <summary>The pages of extra scene <paramref name="scene"/> (0 to 2) with the kitten
    /// still written as the placeholder; no pages for any other number.</summary>
    public static string[] Pages(int scene) =>
        scene >= 0 && scene < t_scenes.Length ? (string[])t_scenes[scene].Clone() : Array.Empty<string>();

    /// <summary>The pages of extra scene <paramref name="scene"/> with the kitten called <paramref name="name"/>.</summary>
    public static string[] Pages(int scene, string name) => MiniqueStory.FillName(Pages(scene), name);
}
