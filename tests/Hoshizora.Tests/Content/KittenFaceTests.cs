/*
 * Checks how the kitten faces relate to one another: the expressions of one kitten change only its
 * head and leave it in place, the figure fits its frame, and different kittens are easy to tell
 * apart. Kittens and KittenPairs supply the cases, KittenArt.Face the pictures, and KittenPixels
 * the measurements.
 */
using Hoshizora.Game.Content.Art.Kittens;

namespace Hoshizora.Tests.Content;

public sealed class KittenFaceTests
{
    /// <summary>
    /// GetValues sorts by value, and Switching_faces_keeps_the_kitten_in_place skips the first
    /// entry as the one it compares against. Normal therefore has to stay the lowest value, or
    /// another face would go unchecked.
    /// </summary>
    static readonly Face[] t_faces = Enum.GetValues<Face>();
    const int t_headLine = (int)KittenLayout.t_headBottom;

    public static TheoryData<CharType> Kittens() => new(CharType.Shiroro, CharType.Kuroe, CharType.Chacha, CharType.Kurimu, CharType.Kureiru, CharType.Aoi);

    public static TheoryData<CharType, CharType> KittenPairs()
    {
        var data = new TheoryData<CharType, CharType>();
        // Starting b after a gives each pair once and never pairs a kitten with itself.
        for (var a = CharType.Shiroro; a < CharType.MAX; a++)
            for (var b = a + 1; b < CharType.MAX; b++)
                data.Add(a, b);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kittens))]
    public void The_five_faces_differ_from_each_other_in_the_head_only(CharType c)
    {
        var faces = t_faces.Select(f => KittenArt.Face(c, f)).ToArray();
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
            {
                // The two counts meet at the head line: above it more than 800 pixels must differ,
                // while from it down none may differ by more than the small tolerance.
                int inHead = KittenPixels.CountDifferent(faces[i], faces[j], 0, t_headLine);
                int below = KittenPixels.CountDifferent(faces[i], faces[j], t_headLine, faces[i].Height, tolerance: 2);
                Assert.True(inHead > 800, $"{c}: {t_faces[i]} and {t_faces[j]} look the same ({inHead} pixels differ)");
                Assert.Equal(0, below);
            }
    }

    [Theory]
    [MemberData(nameof(Kittens))]
    public void Switching_faces_keeps_the_kitten_in_place(CharType c)
    {
        var normal = KittenArt.Face(c, Face.Normal);
        var bounds = KittenPixels.OpaqueBounds(normal);
        // The centroid is compared as well as the outline, because paint can shift inside an
        // outline that stays where it was.
        var centre = KittenPixels.Centroid(normal);

        foreach (var f in t_faces.Skip(1))
        {
            var face = KittenArt.Face(c, f);
            var b = KittenPixels.OpaqueBounds(face);
            var m = KittenPixels.Centroid(face);
            Assert.True(Math.Abs(b.Left - bounds.Left) <= 2 && Math.Abs(b.Top - bounds.Top) <= 2
                && Math.Abs(b.Right - bounds.Right) <= 2 && Math.Abs(b.Bottom - bounds.Bottom) <= 2,
                $"{c} {f}: outline {b} moved from {bounds}");
            Assert.InRange(m.X - centre.X, -1.0, 1.0);
            Assert.InRange(m.Y - centre.Y, -1.0, 1.0);
        }
    }

    [Theory]
    [MemberData(nameof(Kittens))]
    public void The_kitten_fills_its_frame_with_a_big_head_and_a_margin(CharType c)
    {
        var normal = KittenArt.Face(c, Face.Normal);
        var (left, top, right, bottom) = KittenPixels.OpaqueBounds(normal);

        // nothing is cut off at the edges of the picture
        Assert.True(left > 0 && top > 0 && right < normal.Width - 1 && bottom < normal.Height - 1, $"{c} touches the edge: {(left, top, right, bottom)}");
        // the head with its ears takes more than half the kitten's height
        double headShare = (t_headLine - top) / (double)(bottom - top);
        // With the top at 40, the bottom at 720 and the head line at 464, the share would be 424 /
        // 680, about 0.62.
        Assert.InRange(headShare, 0.55, 0.72);
    }

    [Theory]
    [MemberData(nameof(KittenPairs))]
    public void Any_two_kittens_can_be_told_apart(CharType a, CharType b)
    {
        var pa = KittenArt.Face(a, Face.Normal);
        var pb = KittenArt.Face(b, Face.Normal);

        var ca = KittenPixels.MeanOpaqueColour(pa);
        var cb = KittenPixels.MeanOpaqueColour(pb);
        // Straight-line distance between the mean colours: a difference of 12 in each channel
        // gives about 20.8 and just passes the limit of 20.
        double coatDistance = Math.Sqrt(Math.Pow(ca.R - cb.R, 2) + Math.Pow(ca.G - cb.G, 2) + Math.Pow(ca.B - cb.B, 2));
        // The wide tolerance keeps slight changes of shade from counting. On a 640 × 760 face,
        // 0.15 means more than 72,960 differing pixels.
        double differingShare = KittenPixels.CountDifferent(pa, pb, 0, pa.Height, tolerance: 40) / (double)(pa.Width * pa.Height);

        Assert.True(coatDistance > 20, $"{a} and {b} have nearly the same coat colour (distance {coatDistance:0.0})");
        Assert.True(differingShare > 0.15, $"{a} and {b} differ in only {differingShare:P0} of the picture");
    }
}
