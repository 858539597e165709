namespace Hoshizora.Game.Content.Words;

/// <summary>
/// The story of the mini quest, told in four scenes: 0 before the very first quest
/// (the kitten sets off), 1 after おおねこさま is first beaten (on to the mushroom
/// forest), 2 after the rematch with おおねこさま (the way to きのこ大王), and 3 after
/// きのこ大王 falls, which leads into the credits.
/// </summary>
/// <remarks>
/// The player's kitten is written as <see cref="t_namePlaceholder"/>; use
/// <see cref="Pages(int, string)"/> to fill in its display name. A page whose first
/// line is a name in 【】 is that one speaking.
/// </remarks>
public static class MiniqueStory
{
    public const int t_sceneCount = 4;

    /// <summary>Stands for the player's kitten in the story texts.</summary>
    public const string t_namePlaceholder = "{name}";

    static readonly string[][] t_scenes =
    {
        // 0: the kitten sets off
        new[]
        {
            "ある　ひの　こと。\nこねこは　まどの　そとを\nじっと　みつめていました。",
            "おかの　むこうの　まちでは\nねこたちが　あつまって\nなにやら　さわいでいるようです。",
            "【{name}】\nそとの　せかいって\nどんなところだろう？",
            "【{name}】\nちょっとだけ…\nぼうけんに　いってくる！",
            "うわさでは　まちの　ねこは\nみんな「おおねこさま」の\nいうことを　きくのだとか。",
            "こうして　こねこの\nちいさな　ぼうけんが\nはじまりました。",
        },
        // 1: into the mushroom forest
        new[]
        {
            "なんと　こねこは\nあの　おおねこさまに\nかってしまいました！",
            "【おおねこさま】\nむむむ…　ちいさいのに\nたいした　ものじゃ。",
            "【おおねこさま】\nじつは　さいきん\nきのこの　もりが\nさわがしいのじゃ。",
            "【おおねこさま】\nもりの　おくの「きのこ大王」が\nまちの　おやつを　ぜんぶ\nきのこに　するつもりらしい！",
            "【{name}】\nおやつが　ぜんぶ\nきのこに！？\nそれは　たいへん！",
            "こねこは　おやつを　まもるため\nふしぎな　きのこの　もりへ\nあしを　ふみいれました。",
        },
        // 2: おおねこさま again
        new[]
        {
            "もりの　おくで\nまちうけていたのは\nなんと　おおねこさま！",
            "【おおねこさま】\nリベンジじゃ！\n…と　いいたいところじゃが\nまた　まけてしもうたわい。",
            "【おおねこさま】\nじつはな、おぬしの\nちからを　ためしたのじゃ。\nきのこ大王は　つよいぞ。",
            "【おおねこさま】\nこの　さきの「最凶の森」に\nやつの　おしろが　ある。",
            "【{name}】\nまかせて！\nぜったい　とめてみせる！",
            "【おおねこさま】\nうむ。まちの　みんなの\nおやつは　たのんだぞ！",
        },
        // 3: きのこ大王 defeated
        new[]
        {
            "【きのこ大王】\nぐぬぬ…\nこの　わしが\nこねこに　まけるとは…！",
            "【きのこ大王】\nおやつを　きのこに　すれば\nみんな　きのこを\nすきに　なると　おもったのじゃ…",
            "【{name}】\nきのこも　おいしいけど\nおやつは　おやつ！\nみんなで　わけっこしよう！",
            "【きのこ大王】\n…わけっこ？\nそれは…　たのしそうじゃな。",
            "こうして　もりと　まちに\nへいわが　もどりました。\nその　よるは　みんなで\nおやつパーティー！",
            "ほしぞらの　したで\nこねこは　いちばん\nしあわせそうに\nわらっていました。",
        },
    };

    /// <summary>The pages of story scene <paramref name="scene"/> (0 to 3) with the kitten
    /// still written as <see cref="t_namePlaceholder"/>; no pages for any other number.</summary>
    public static string[] Pages(int scene) =>
        scene >= 0 && scene < t_scenes.Length ? (string[])t_scenes[scene].Clone() : Array.Empty<string>();

    /// <summary>The pages of story scene <paramref name="scene"/> with the kitten called <paramref name="name"/>.</summary>
    public static string[] Pages(int scene, string name) => FillName(Pages(scene), name);

    internal static string[] FillName(string[] pages, string name)
    {
        for (int i = 0; i < pages.Length; i++) pages[i] = pages[i].Replace(t_namePlaceholder, name);
        return pages;
    }
}
