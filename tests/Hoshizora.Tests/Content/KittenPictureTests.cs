/*
 * Checks the pictures that KittenArt makes: their size, paint coverage and variety of colours,
 * that repeated calls return the same object, and that values outside the tables are refused.
 * Pictures lists the cases as readable string keys, which Make parses back into calls to
 * KittenArt. A last test compares the normal and danger battle portraits.
 */
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

public sealed class KittenPictureTests
{
    static readonly CharType[] t_kittens = { CharType.Shiroro, CharType.Kuroe, CharType.Chacha, CharType.Kurimu, CharType.Kureiru, CharType.Aoi };

    /// <summary>Every kitten picture with its size and how much of it must be covered by paint.</summary>
    public static TheoryData<string, int, int, double> Pictures()
    {
        var data = new TheoryData<string, int, int, double>();
        foreach (var c in t_kittens)
        {
            // the whole kitten on a clear background covers roughly half its frame
            foreach (var f in Enum.GetValues<Face>()) data.Add($"face {c} {f}", 640, 760, 0.3);
            data.Add($"battle {c} normal", 300, 300, 0.85);
            data.Add($"battle {c} danger", 300, 300, 0.85);
            // only the rounded corners of a card are clear
            data.Add($"card {c}", 720, 1000, 0.97);
        }
        return data;
    }

    static Picture Make(string key)
    {
        // A key holds the kind, the kitten and, for faces and battle portraits, a variant. "card
        // Aoi" has only two parts, so parts[2] must not be read for cards. A new kind needs its
        // own arm below, since the last arm takes any other word for a card.
        var parts = key.Split(' ');
        var c = Enum.Parse<CharType>(parts[1]);
        return parts[0] switch
        {
            "face" => KittenArt.Face(c, Enum.Parse<Face>(parts[2])),
            "battle" => KittenArt.BattleFace(c, parts[2] == "danger"),
            _ => KittenArt.Card(c),
        };
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_paints_at_its_size_and_is_drawn(string key, int width, int height, double minOpaque)
    {
        var picture = Make(key);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal(width * height * 4, picture.CopyPixels().Length);
        // The share cannot exceed 1.0, so only the lower bound tests anything.
        Assert.InRange(KittenPixels.OpaqueShare(picture), minOpaque, 1.0);
        // Coverage alone would also accept a frame filled with one colour, so the number of
        // colours is checked too.
        Assert.True(KittenPixels.DistinctColours(picture) > 100, $"{key} looks like a flat fill");
    }

    [Fact]
    public void Pictures_are_made_once_and_kept()
    {
        Assert.Same(KittenArt.Face(CharType.Kuroe, Face.Smile), KittenArt.Face(CharType.Kuroe, Face.Smile));
        Assert.Same(KittenArt.BattleFace(CharType.Aoi, true), KittenArt.BattleFace(CharType.Aoi, true));
        // The danger flag has to be part of what a kept portrait is found by, or both calls would
        // return one picture.
        Assert.NotSame(KittenArt.BattleFace(CharType.Aoi, true), KittenArt.BattleFace(CharType.Aoi, false));
        Assert.Same(KittenArt.Card(CharType.Chacha), KittenArt.Card(CharType.Chacha));
    }

    [Fact]
    public void A_face_outside_the_tables_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => KittenArt.Face(CharType.MAX, Face.Normal));
        // C# casts any integer to an enum without a check, so a value such as (Face)5 does reach
        // KittenArt and has to be refused there.
        Assert.Throws<ArgumentOutOfRangeException>(() => KittenArt.Face(CharType.Shiroro, (Face)5));
        Assert.Throws<ArgumentOutOfRangeException>(() => KittenArt.Card((CharType)(-1)));
    }

    [Theory]
    [InlineData(CharType.Shiroro)]
    [InlineData(CharType.Kuroe)]
    [InlineData(CharType.Kureiru)]
    public void The_danger_portrait_shows_a_hurt_kitten_in_the_same_frame(CharType c)
    {
        var normal = KittenArt.BattleFace(c, false);
        var danger = KittenArt.BattleFace(c, true);

        // same badge, different face and backdrop
        Assert.Equal(KittenPixels.Alpha(normal, 2, 150), KittenPixels.Alpha(danger, 2, 150));
        // A quarter of the 300 × 300 badge is 22,500 pixels, so a change to a few small features
        // would not be enough.
        Assert.True(KittenPixels.CountDifferent(normal, danger, 0, 300) > 300 * 300 / 4);
    }
}
