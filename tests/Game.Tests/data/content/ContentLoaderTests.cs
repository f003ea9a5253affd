/*
 * Runs the content loader over two content trees, the small test fixture and the content that
 * ships with the game. Tests of good content read those trees in place and compare the loaded
 * records with known values. Tests of broken content copy the fixture into a temporary folder,
 * spoil one file there, load the whole tree and check the text of the `ContentException`. That
 * text goes from the outside in: the path under `content/`, then the list entry with its
 * zero-based position where there is one, then the field.
 */
namespace PosePatrol.Game.Tests;

/// Authored content loads into the catalogues, and wrong content stops with one message that
/// names the file, the entry and the field.
public class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every broken case spoils a
    /// copy of its own and no damage carries over to the next.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The fixture loads whole: characters split by pose count, levels, decor with positions as index.
    [Fact]
    public void Fixture_LoadsEveryCatalogue()
    {
        // One call loads all the files, so a fault in any file it checks fails this test before
        // the first assertion.
        GameContent content = ContentLoader.LoadAll(Fixtures.ContentRoot);

        Assert.Equal(8, content.characterAsset.characters.Count);
        // Char3 has index 2 and Pose2 index 1, so with n poses per character this is entry 2n + 1
        // of the flat sprite list. A split that is off by one shows here even when the count of 8
        // is right.
        Assert.Equal("sprites/characters/Char3_Pose2.png", content.characterAsset.GetPoseSprite(CharacterType.Char3, Pose.Pose2));
        Assert.Equal(["levels/pose/001.json", "levels/pose/002.json"], content.levelAsset.allLevels.Select(l => l.levelPrefab));
        Assert.Equal(2.5f, content.levelAsset.pyramidLevels[0].targetPos);
        Assert.Equal([0, 1, 2], content.chairsAsset.list.Select(i => i.index));
        // The file holds the enum as its name, "Ads"; a name the enum lacks stops the load, as the
        // "Video" row below shows.
        Assert.Equal(UnlockType.Ads, content.lampsAsset.list[2]._unlockType);
        Assert.Equal("sprites/decor/walls/walls_01_bg.png", content.skinsAsset.list[1].background);
        Assert.Equal(new System.Numerics.Vector2(950f, 1075f), content.roomLayout.Slot("lamps")!.Centre);
        Assert.Equal(0.4f, content.roomLayout.SlotScale);
    }

    // Config fields the file leaves out keep the defaults; authored values pass the read guards.
    [Fact]
    public void Config_MissingFieldsKeepDefaults_AndGuardsRepairValues()
    {
        GameConfig config = ContentLoader.LoadConfig(Fixtures.ContentRoot);

        // 150 is the constructor default and also what the read guard gives for zero or a negative
        // value.
        Assert.Equal(150, config.goldByAds);
        Assert.Equal(0, config.adShowFromLevel);
        // The constructor default is 10, so 12 can only come from the file. The same goes for
        // `Checkpoint` in the next line, where the default is `Continue`.
        Assert.Equal(12, config.timeBonusByAds);
        Assert.Equal(RebornType.Checkpoint, config.rebornType);
        // An authored list replaces the default [2000, 5000]; it is not added to it.
        Assert.Equal([10], config.BankCoinStage);
        Assert.Equal(RebornBy.Ads, config.rebornBy);
        Assert.Equal(30.0f, config.warningTimePercent);
        Assert.Equal(0.25f, config.detectColliderRadius);
        Assert.Equal(1, config.maxRebornTime);
        Assert.Equal(15, config.timePlayToShowAd);
    }

    // The shipped config file states the record's defaults, apart from the start-up wait authored for the desktop.
    [Fact]
    public void ShippedConfig_HoldsTheDefaults()
    {
        // The one authored change: a short wait for the app-open ad, which loads during the splash when there is one.
        var expected = new GameConfig { timeToWaitOpenAd = 0.5f };
        // The comparison gives null when all agrees, otherwise a text that becomes the failure
        // message. A default changed in `GameConfig` must therefore be changed in the shipped file
        // too, or be listed in `expected` above.
        string? difference = GraphMirror.FieldDifference(expected, ContentLoader.LoadConfig(Fixtures.ShippedContentRoot));
        Assert.True(difference == null, difference);
    }

    // The content the game ships loads, every level file included.
    [Fact]
    public void ShippedContent_Loads()
    {
        // The load is the main check, since a fault throws here; the assertions after it make sure
        // that the lists did not come out empty.
        GameContent content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot);
        Assert.NotEmpty(content.levelAsset.allLevels);
        // The two lists have different item types, so the array is typed by their shared base to
        // let one assertion cover both.
        Assert.All(new IEnumerable<DecorItem>[] { content.skinsAsset.list, content.lampsAsset.list }, Assert.NotEmpty);
    }

    // One level file of the shipped kind reads with its positions and tutorial.
    [Fact]
    public void PoseLevel_ReadsPositionsAndTutorial()
    {
        // The path is relative to the content root, in the same form as `levelPrefab` in the
        // catalogue.
        PoseLevelFile level = ContentLoader.LoadPoseLevel(Fixtures.ContentRoot, "levels/pose/001.json");
        // A position is written as an array of two numbers, x then y; the `[1]` row below shows
        // that a single number is refused.
        Assert.Equal(new System.Numerics.Vector2(1.5f, -1.0f), level.configs[0].reftTf);
        Assert.Equal(Pose.Pose3, level.configs[0].pose);
        Assert.Equal(new System.Numerics.Vector2(-4, -3), level.edgesPoints[0]);
        Assert.Equal("Character: 0", level.tutorialData!.characterName);
    }

    // Each broken file stops the load with a message naming where the fault is.
    [Theory]
    [InlineData("characters.json", "\"totalPosePerCharacter\"", "{ \"totalPosePerCharacter\" oops", "content/characters.json: ")]
    [InlineData("levels.json", "\"targetPos\": 2.5", "\"targetPoz\": 2.5", "content/levels.json: ")]
    [InlineData("levels.json", ", \"targetPos\": 2.5", "", "content/levels.json: pyramidLevels[0]: field \"targetPos\": is missing")]
    [InlineData("levels.json", "levels/pose/002.json", "levels/pose/009.json", "content/levels.json: allLevels[1]: field \"levelPrefab\": \"levels/pose/009.json\" does not exist")]
    [InlineData("levels/pose/002.json", "\"Char8\"", "\"Char9\"", "content/levels/pose/002.json: configs[1]: field \"character\"")]
    [InlineData("levels/pose/002.json", "\"reftTf\": [1, 0]", "\"reftTf\": [1]", "content/levels/pose/002.json: configs[1]: field \"reftTf\"")]
    [InlineData("levels/pose/001.json", ", \"pose\": \"Pose3\"", "", "content/levels/pose/001.json: configs[0]: field \"pose\": is missing")]
    [InlineData("levels/pose/001.json", "[[-4, -3], [4, -3]]", "[[-4, -3]]", "content/levels/pose/001.json: field \"edgesPoints\": holds 1 points")]
    [InlineData("levels/pyramid/001.json", "\"configs\"", "\"configz\"", "content/levels/pyramid/001.json")]
    [InlineData("levels/pose/001.json", "\"levelTime\": 20", "\"levelTime\": 0", "content/levels/pose/001.json: field \"levelTime\": is 0; a level needs at least 1 second")]
    [InlineData("levels/pyramid/001.json", "\"levelTime\": 20", "\"levelTime\": -5", "content/levels/pyramid/001.json: field \"levelTime\": is -5")]
    [InlineData("levels/pose/002.json", "park.png", "nowhere.png", "content/levels/pose/002.json: field \"background\": \"sprites/backgrounds/nowhere.png\" does not exist")]
    [InlineData("levels/pose/001.json", "\"levelTime\": 20", "\"levelTime\": tw", "content/levels/pose/001.json: field \"levelTime\": 'tw, \"background\": \"sprit…' is an invalid JSON literal")]
    [InlineData("decor/chairs.json", "\"id\": \"chairs_01\", ", "", "content/decor/chairs.json: list[1]: field \"id\": is missing or empty")]
    [InlineData("decor/chairs.json", "\"id\": \"chairs_01\"", "\"id\": \"\"", "content/decor/chairs.json: list[1]: field \"id\": is missing or empty")]
    [InlineData("decor/lamps.json", "\"lamps_02\"", "\"lamps_01\"", "content/decor/lamps.json: list[2]: field \"id\": \"lamps_01\" is used by an earlier item")]
    [InlineData("decor/lamps.json", "\"Ads\"", "\"Video\"", "content/decor/lamps.json: list[2]: field \"_unlockType\"")]
    [InlineData("luckyspin.json", "\"rewardsTypes\": \"Hint\"", "\"rewardsTypes\": \"Hints\"", "content/luckyspin.json: luckySpinRewards[2]: field \"rewardsTypes\": is not one of Coins, Wall")]
    [InlineData("luckyspin.json", "\"index\": 5,", "\"index\": 6,", "content/luckyspin.json: luckySpinRewards[5]: field \"index\": is 6")]
    [InlineData("luckyspin.json", "\"#A66CFF\"", "\"purple\"", "content/luckyspin.json: luckySpinRewards[3]: field \"color\": \"purple\" is not #RRGGBB")]
    [InlineData("luckyspin.json", "\"spinTimeRequiredToGetThisGift\": 6", "\"spinTimeRequiredToGetThisGift\": 3", "content/luckyspin.json: giftBoxRewards[1]: field \"spinTimeRequiredToGetThisGift\": must be more")]
    [InlineData("luckyspin.json", "\"timeBetweenTwoFreeSpinInSeconds\": 10800", "\"timeBetweenTwoFreeSpinInSeconds\": 0", "content/luckyspin.json: field \"timeBetweenTwoFreeSpinInSeconds\": must be at least 1")]
    [InlineData("config.json", "\"timeBonusByAds\": 12", "\"timeBonusByAds\": \"ten\"", "content/config.json: field \"timeBonusByAds\"")]
    [InlineData("decor/room.json", "\"category\": \"lamps\"", "\"category\": \"sofas\"", "content/decor/room.json: slots[4]: field \"category\": \"sofas\" is not one of")]
    [InlineData("decor/room.json", "\"category\": \"lamps\"", "\"category\": \"walls\"", "content/decor/room.json: slots[4]: field \"category\": \"walls\" has an earlier slot")]
    [InlineData("decor/room.json", "\"size\": [240, 610]", "\"size\": [240, 0]", "content/decor/room.json: slots[4]: field \"size\": must be positive")]
    [InlineData("decor/room.json", "\"slotScale\": 0.4", "\"slotScale\": 0", "content/decor/room.json: field \"slotScale\": must be positive")]
    public void BrokenFile_StopsWithFileEntryAndField(string file, string find, string replace, string expected)
    {
        // The fixture is shared by other tests, so only a copy may be changed.
        string root = Fixtures.CopyContent(_folder);
        Rewrite(root, file, find, replace);

        // Loading everything, not just the spoiled file, proves that faults in level files named
        // by `levels.json` are reached as well.
        var e = Assert.Throws<ContentException>(() => ContentLoader.LoadAll(root));
        // Only the start is compared, so a row may end at the field name and leave the rest of the
        // wording free.
        Assert.StartsWith(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // The lower bound already follows from the matching start; the limit that matters is 240
        // characters. It keeps quoted file text short, as in the `tw` row, where the excerpt is
        // cut off with "…".
        Assert.InRange(e.Message.Length, expected.Length, 240);
    }

    // The wheel's eight weights and 45° step need exactly eight segments.
    [Fact]
    public void WheelWithoutEightSegments_Stops()
    {
        string root = Fixtures.CopyContent(_folder);
        string path = Path.Combine(root, "luckyspin.json");
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        // Taking the last of the eight leaves indexes 0 to 6 equal to their positions. Removing an
        // earlier one would shift the rest and could trip the index check instead of the count.
        json["luckySpinRewards"]!.AsArray().RemoveAt(7);
        File.WriteAllText(path, json.ToJsonString());
        var e = Assert.Throws<ContentException>(() => ContentLoader.LoadAll(root));
        Assert.StartsWith("content/luckyspin.json: field \"luckySpinRewards\": holds 7 segments; the wheel has 8", e.Message);
    }

    // A decor catalogue without items cannot give the room its default item.
    [Fact]
    public void DecorWithoutItems_Stops()
    {
        string root = Fixtures.CopyContent(_folder);
        // The file stays valid JSON with its `list` present, so the empty list is the only fault.
        // It belongs to the list as a whole, which is why the message names no entry.
        File.WriteAllText(Path.Combine(root, "decor/walls.json"), "{ \"list\": [] }");

        var e = Assert.Throws<ContentException>(() => ContentLoader.LoadAll(root));
        Assert.StartsWith("content/decor/walls.json: field \"list\": holds no item", e.Message);
    }

    // A level may only use characters that the character catalogue has.
    [Fact]
    public void LevelCharacterMissingFromCatalogue_Stops()
    {
        string root = Fixtures.CopyContent(_folder);
        // 16 sprites at 4 poses each make 4 characters, Char1 to Char4. Char8 has index 7 and
        // would need 32 sprites.
        string sprites = string.Join(", ", Enumerable.Range(1, 16).Select(i => $"\"s{i}.png\""));
        File.WriteAllText(Path.Combine(root, "characters.json"), $"{{ \"totalPosePerCharacter\": 4, \"allSprites\": [{sprites}] }}");

        var e = Assert.Throws<ContentException>(() => ContentLoader.LoadAll(root));
        // The whole message is compared here, so any change of its wording fails this test.
        Assert.Equal("content/levels/pose/002.json: configs[1]: field \"character\": Char8 is not in characters.json", e.Message);
    }

    /// <summary>
    /// Spoils one file of the copied content by replacing text in it.
    /// </summary>
    private static void Rewrite(string root, string file, string find, string replace)
    {
        string path = Path.Combine(root, file);
        string text = File.ReadAllText(path);
        // Without this check a text that is no longer in the fixture would leave the file intact,
        // and the test would fail later with a misleading "no exception was thrown".
        Assert.Contains(find, text);
        // Every match is replaced, so the search text must be exact enough to hit only the
        // intended place.
        File.WriteAllText(path, text.Replace(find, replace));
    }
}
