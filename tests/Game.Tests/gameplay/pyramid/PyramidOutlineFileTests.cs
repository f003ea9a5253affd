using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A stacking character's shapes come from the outline stored beside its picture; a missing or
/// damaged file is a content error naming it, never a trace of the PNG.
public sealed class PyramidOutlineFileTests : HostedTest
{
    private const string Picture = "sprites/characters/Char1_Pose1.png";

    private static readonly TempFolder Folder = new();

    public PyramidOutlineFileTests() : base("pyramid-outline", seed: 1, contentPath: Folder.Path)
    {
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("damaged", "{\"usedHull\": false, \"paths\": [[[0, 0]]]}")]
    [InlineData("not json", "\u0089PNG")]
    public void BadOutlineFile_IsAContentErrorNamingIt(string name, string? text)
    {
        var sprite = PictureWith(name, text);
        var character = new SceneObject("Character").AddComponent<CharacterPyramidController>();
        var e = Assert.Throws<ContentException>(() => character.Init(sprite));
        Assert.Equal($"{name}/Char1_Pose1.png.outline.json", e.File);
    }

    [Fact]
    public void StoredOutline_GivesTheCharacterItsShapes()
    {
        var sprite = PictureWith("good", File.ReadAllText(Path.Combine(Fixtures.ShippedContentRoot, Picture + SpriteOutlineFile.Suffix)));
        var character = new SceneObject("Character").AddComponent<CharacterPyramidController>();
        character.Init(sprite);
        Assert.NotNull(character.keeperCol);
    }

    // The shipped picture and sidecar in a folder of their own, with the given outline text (none when null).
    private static Sprite PictureWith(string name, string? outline)
    {
        string dir = Path.Combine(Folder.Path, name);
        Directory.CreateDirectory(dir);
        foreach (string suffix in new[] { "", ".json" })
            File.Copy(Path.Combine(Fixtures.ShippedContentRoot, Picture + suffix), Path.Combine(dir, "Char1_Pose1.png" + suffix), overwrite: true);
        if (outline != null) File.WriteAllText(Path.Combine(dir, "Char1_Pose1.png.outline.json"), outline);
        return Sprite.Load(name + "/Char1_Pose1.png")!;
    }
}
