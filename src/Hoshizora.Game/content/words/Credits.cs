namespace Hoshizora.Game.Content.Words;

/// <summary>
/// The credits that scroll up after the last story. Each entry is one block, a heading
/// and its names broken with "\n"; the ending stacks the blocks with a gap between them.
/// </summary>
public static class Credits
{
    public static readonly IReadOnlyList<string> Lines = Array.AsReadOnly(new[]
    {
        "ほしぞらてまり",
        "ミニクエ\nきのこの　もりの　だいぼうけん",
        "せいさく\nこねこ星スタジオ",
        "企画\nほしの　みかん",
        "プログラム\nねこやま　とおる\nつきかげ　そら",
        "グラフィック\nつきしろ　ゆず\nまるい　こむぎ",
        "サウンド\nすずかぜ　りん",
        "シナリオ\nこもれび　なな",
        "テストプレイ\nスタジオの　ねこたち",
        "Special Thanks\nあそんでくれたあなた",
        "また　ほしぞらの　したで\nあいましょう",
        "おしまい",
    });
}
