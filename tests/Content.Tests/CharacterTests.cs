namespace PosePatrol.Content.Tests;

public sealed class CharacterTests
{
    private static readonly Lazy<Silhouette[,]> Shapes = new(() =>
    {
        var result = new Silhouette[8, 4];
        for (var c = 0; c < 8; c++)
            for (var p = 0; p < 4; p++)
            {
                using var bitmap = ContentFiles.Bitmap(SpritePath(c, p));
                result[c, p] = new Silhouette(bitmap);
            }
        return result;
    });

    public static string SpritePath(int c, int p) => $"sprites/characters/Char{c + 1}_Pose{p + 1}.png";

    // The catalogue lists 8 characters of 4 poses, character after character, as the game
    // splits it with totalPosePerCharacter.
    [Fact]
    public void Catalogue_ListsEveryPoseOfEveryCharacterInOrder()
    {
        var json = ContentFiles.Json("characters.json");
        Assert.Equal(4, json.GetProperty("totalPosePerCharacter").GetInt32());
        var expected = Enumerable.Range(0, 32).Select(i => SpritePath(i / 4, i % 4));
        Assert.Equal(expected, ContentFiles.ArrayOfStrings(json.GetProperty("allSprites")));
    }

    public static TheoryData<int, int> AllPoses()
    {
        var data = new TheoryData<int, int>();
        for (var c = 0; c < 8; c++) for (var p = 0; p < 4; p++) data.Add(c, p);
        return data;
    }

    // Every pose sprite stands on its feet at one shared scale, and its slot outline
    // has the same size and pivot so it lines up with the figure on the slot.
    [Theory]
    [MemberData(nameof(AllPoses))]
    public void PoseSprite_HasFeetPivotSharedScaleAndMatchingOutline(int character, int pose)
    {
        var path = SpritePath(character, pose);
        var outline = $"sprites/outlines/Char{character + 1}_Pose{pose + 1}.png";
        Assert.Equal((0.5, 0.0, 160.0), ContentFiles.Meta(path));
        Assert.Equal(ContentFiles.Meta(path), ContentFiles.Meta(outline));
        using var a = ContentFiles.Bitmap(path);
        using var b = ContentFiles.Bitmap(outline);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var shape = Shapes.Value[character, pose];
        Assert.True(shape.Bottom >= a.Height - 3, "feet do not reach the pivot row");
        Assert.InRange((a.Height - shape.Top) / 160.0, 1.4, 2.6);
    }

    // Within one character the four poses have clearly different silhouettes: another
    // outline extent (taller, wider) or little shared area.
    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)]
    [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)]
    public void Poses_OfOneCharacterDifferInShape(int character)
    {
        for (var p = 0; p < 4; p++)
            for (var q = p + 1; q < 4; q++)
            {
                var a = Shapes.Value[character, p];
                var b = Shapes.Value[character, q];
                var extent = Math.Max(Math.Abs(a.BoxWidth - b.BoxWidth), Math.Abs(a.BoxHeight - b.BoxHeight)) / 160.0;
                var overlap = a.Overlap(b);
                Assert.True(extent > 0.25 || overlap < 0.6, $"Char{character + 1} Pose{p + 1} and Pose{q + 1}: extents differ {extent:F2} m, overlap {overlap:F2}");
            }
    }

    // No two characters look alike: their standing figures differ in main colour or in shape.
    [Fact]
    public void Characters_DifferInColourOrShape()
    {
        for (var c = 0; c < 8; c++)
            for (var d = c + 1; d < 8; d++)
            {
                var a = Shapes.Value[c, 0];
                var b = Shapes.Value[d, 0];
                var hue = Math.Abs(a.DominantHue - b.DominantHue);
                hue = Math.Min(hue, 360 - hue);
                Assert.True(hue >= 20 || a.Overlap(b) < 0.7, $"Char{c + 1} and Char{d + 1} look alike (hues {a.DominantHue} and {b.DominantHue})");
            }
    }
}
