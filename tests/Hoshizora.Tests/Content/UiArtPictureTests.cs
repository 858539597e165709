/*
 * Checks the painted interface pictures by their pixels: size, visible ink, clear edges, opaque
 * backgrounds, and a complete catalogue. The theories take names from one static dictionary and
 * look each picture up again by name, so a failing case is reported under a readable name.
 * Measuring is left to UiArtPixels. The catalogue test finds the art classes by reflection:
 * Arguments builds the argument lists for their methods, Unpack flattens what they return, and the
 * result is compared with UiArt.Pictures.
 */
using System.Reflection;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

public sealed class UiArtPictureTests
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so two pictures sharing a name fail the class's
    /// initialization and with it all its tests.
    /// </summary>
    static readonly Dictionary<string, Picture> t_byName = UiArt.Pictures(ArtFontForTests.Source).ToDictionary(p => p.Name);

    public static IEnumerable<object[]> PictureNames => t_byName.Keys.Select(n => new object[] { n });

    /// <summary>Pictures that stand free on the screen and must not be cut off at their edges.</summary>
    public static IEnumerable<object[]> FreeStandingNames =>
        t_byName.Keys.Where(n => n.StartsWith("ui_icon") || n.StartsWith("ui_round") || n.StartsWith("ui_digit") || n.StartsWith("ui_fx") || n == "ui_title_logo")
            .Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void Every_picture_paints_at_its_size_and_shows_something(string name)
    {
        var picture = t_byName[name];
        // Four bytes per pixel: a 10 by 20 picture must give 800 bytes.
        Assert.Equal(picture.Width * picture.Height * 4, picture.CopyPixels().Length);
        Assert.True(UiArtPixels.Coverage(picture) > 0.05, $"{name} is nearly empty");
    }

    [Theory]
    [MemberData(nameof(FreeStandingNames))]
    public void Free_standing_pictures_are_not_cut_off_at_their_edges(string name)
    {
        Assert.True(UiArtPixels.EdgeAlpha(t_byName[name]) <= 8, $"{name} runs into its edge");
    }

    [Fact]
    public void Full_screen_backgrounds_are_opaque_and_the_logo_stands_on_a_clear_ground()
    {
        foreach (var bg in new[] { Backgrounds.HomeRoom, Backgrounds.NightSky, Backgrounds.Splash(ArtFontForTests.Source) })
        {
            Assert.Equal((Backgrounds.Width, Backgrounds.Height), (bg.Width, bg.Height));
            // Coverage counts any alpha above 0, so 1.0 says only that no pixel is fully clear;
            // the next two lines sample full opacity at a corner and at the bottom middle.
            Assert.Equal(1.0, UiArtPixels.Coverage(bg));
            Assert.Equal(255, UiArtPixels.Alpha(bg, 0, 0));
            Assert.Equal(255, UiArtPixels.Alpha(bg, bg.Width / 2, bg.Height - 1));
        }
        Assert.Equal(0, UiArtPixels.Alpha(Backgrounds.Title(ArtFontForTests.Source), 0, 0));
        Assert.Equal(0, UiArtPixels.Alpha(Backgrounds.Title(ArtFontForTests.Source), Backgrounds.Title(ArtFontForTests.Source).Width - 1, Backgrounds.Title(ArtFontForTests.Source).Height - 1));
    }

    [Fact]
    public void The_catalogue_holds_every_picture_the_art_classes_offer()
    {
        var offered = new List<Picture>();
        // Reflection shows a static class as both abstract and sealed.
        foreach (var type in typeof(UiArt).Assembly.GetTypes().Where(t => t.Namespace == typeof(UiArt).Namespace && t.IsPublic && t.IsAbstract && t.IsSealed))
        {
            foreach (var prop in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
                offered.AddRange(Unpack(prop.GetValue(null)));
            // Property getters are special-name methods; they are skipped because the properties
            // were read above.
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => !m.IsSpecialName))
                foreach (var args in Arguments(method.GetParameters()))
                    offered.AddRange(Unpack(method.Invoke(null, args)));
        }
        Assert.NotEmpty(offered);
        var catalogue = UiArt.Pictures(ArtFontForTests.Source).ToHashSet();
        Assert.All(offered, p => Assert.Contains(p, catalogue));
        // The set drops duplicates, so equal counts mean that the catalogue lists no picture
        // twice.
        Assert.Equal(catalogue.Count, UiArt.Pictures(ArtFontForTests.Source).Count());
    }

    static IEnumerable<Picture> Unpack(object? value) => value switch
    {
        Picture p => new[] { p },
        UiSprite s => new[] { s.Picture },
        IEnumerable<Picture> list => list,
        IEnumerable<UiSprite> sprites => sprites.Select(s => s.Picture),
        _ => Array.Empty<Picture>(),
    };

    /// <summary>Every value of every enumeration parameter (up to its count entry) and the digits 0 to 9 for an int.</summary>
    static IEnumerable<object[]> Arguments(ParameterInfo[] parameters)
    {
        // Starting from one empty list lets a method without parameters be called once; starting
        // from none would skip it.
        IEnumerable<object[]> combos = new[] { Array.Empty<object>() };
        foreach (var parameter in parameters)
        {
            var t = parameter.ParameterType;
            // An enumeration here must have a "Max" entry, or Enum.Parse throws. A parameter of
            // any other type gives no values, which empties the product, so its method is not
            // called.
            object[] values = t.IsEnum
                ? Enum.GetValues(t).Cast<object>().Where(v => Convert.ToInt32(v) < Convert.ToInt32(Enum.Parse(t, "Max"))).ToArray()
                : t == typeof(int) ? Enumerable.Range(0, 10).Cast<object>().ToArray() : Array.Empty<object>();
            // Each parameter multiplies the lists: an enumeration of 3 values and then an int give
            // 3 * 10 = 30 calls.
            combos = combos.SelectMany(c => values.Select(v => c.Append(v).ToArray())).ToArray();
        }
        return combos;
    }
}
