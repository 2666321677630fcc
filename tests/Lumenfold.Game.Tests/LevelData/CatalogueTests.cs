/*
 * Tests how LevelDataHandler fills its catalogue from level files and answers lookups by id,
 * scene, type and tag. A test writes small JSON files into a temporary package folder, or into the
 * host's own folder for a player's files, has them loaded, and compares the catalogue with what
 * was written. The handler is static, so the state under test lives there, while xUnit makes a new
 * instance of this class, and with it a new host, for each test. Files that are refused show up as
 * logged errors, which the tests name through ExpectError.
 */
using Brimlatch.API.Schema;

namespace Lumenfold.Game.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly TempFolder package = new();
    private readonly TestHost host;

    public CatalogueTests() => host = new TestHost(package: new ContentPackage(package.Root));

    public void Dispose()
    {
        // The host goes first, because its content package is rooted in the folder that is
        // disposed of next.
        host.Dispose();
        package.Dispose();
    }

    [Fact]
    public void The_loader_thread_skips_a_malformed_file_and_keeps_the_first_of_two_with_one_id()
    {
        package.Write("Data/LevelData/a.json", """{"id":"one","name":"first"}""")
            .Write("Data/LevelData/b.json", """{"id":""")
            .Write("Data/LevelData/deep/c.json", """{"id":"one","name":"second"}""")
            .Write("Data/LevelData/deep/d.json", """{"id":"two","name":"packaged"}""");
        // This has the same relative path as the packaged d.json and is read in its place, so
        // level two ends up with the name "shadowed". The packaged c.json repeats the id "one" and
        // is dropped.
        host.Folder.Write("Data/LevelData/deep/d.json", """{"id":"two","name":"shadowed"}""");

        // Loading runs on in a thread, so the catalogue is compared only once AllDataLoaded is
        // seen to be true.
        LevelDataHandler.LoadAllLevelDataInThread();
        host.RunUntil(() => LevelDataHandler.AllDataLoaded);

        host.Log.ExpectError("Data/LevelData/b.json");
        Assert.Equal(["first", "shadowed"], LevelDataHandler.LevelDataDict.Values.Select(level => level.name));
    }

    [Fact]
    public void The_loader_thread_s_check_of_a_record_stands_only_while_the_record_is_unchanged()
    {
        // Without a block catalogue in this package, every block is of an unknown type.
        package.Write("Data/LevelData/empty.json", """{"id":"empty"}""")
            .Write("Data/LevelData/full.json", """{"id":"full","serializedLevelObjects":[{"typeId":0}]}""");
        LevelDataHandler.LoadAllLevelDataInThread();
        host.RunUntil(() => LevelDataHandler.AllDataLoaded);

        var empty = LevelDataHandler.GetLevelData("empty")!;
        Assert.True(GameManager.CanBuild(empty));
        Assert.False(GameManager.CanBuild(LevelDataHandler.GetLevelData("full")!));
        host.Log.ExpectError("Level full () cannot be built: the block at (0, 0, 0) has the unknown type 0");

        // The record has already passed its check and is now changed in place. CanBuild must
        // notice the new block instead of repeating its earlier answer.
        empty.serializedLevelObjects.Add(new(0, -1, 0, Vector3.One));
        Assert.False(GameManager.CanBuild(empty));
        host.Log.ExpectError("Level empty () cannot be built: the block at (1, 1, 1) has the unknown type 0");
    }

    [Fact]
    public void The_main_scene_reads_again_only_the_built_in_files_that_were_not_read()
    {
        package.Write("Data/LevelData/a.json", """{"id":"a","name":"first"}""").Write("Data/LevelData/b.json", """{"id":""");
        LevelDataHandler.LoadAllLevelDataInThread();
        host.RunUntil(() => LevelDataHandler.AllDataLoaded);
        host.Log.ExpectError("Data/LevelData/b.json");

        package.Write("Data/LevelData/a.json", """{"id":"c","name":"changed"}""").Write("Data/LevelData/b.json", """{"id":"b"}""");
        // a.json now holds the id "c", but it was read the first time and is left alone. Only
        // b.json, which could not be parsed then, is opened again, so no level "c" appears.
        Assert.Equal(["b"], LevelDataHandler.LoadUnreadLevelData().Select(level => level.id));
        Assert.Equal(["a", "b"], LevelDataHandler.LevelDataDict.Keys);
    }

    [Fact]
    public void User_levels_are_read_past_what_is_no_level_file_and_one_of_190_000_blocks_still_loads()
    {
        var definition = new LevelDef { title = "Large", level = new() };
        // Rows of 500 give each block a cell of its own: the integer division makes 380 rows, and
        // the last index, 189,999, lands at x 499, z 379.
        definition.level.serializedLevelObjects = [.. Enumerable.Range(0, 190_000).Select(index =>
            new LevelData.SerializedLevelObject((int)BlockType.Ground, 0, 0, new Vector3(index % 500, 0, index / 500)))];
        // The other three would harm a reader that just opens what it finds: a pipe without a
        // writer blocks, the sparse file claims 3 GiB, and /dev/zero never ends. The size is
        // shifted as a long because 3 << 30 does not fit an int.
        host.Folder.Write("Creations/Levels/large.json", RecordJson.Write(definition))
            .Pipe("Creations/Levels/pipe.json")
            .Sparse("Creations/Levels/sparse.json", 3L << 30)
            .Link("Creations/Levels/zero.json", "/dev/zero");
        // Guards the test itself: the file has to be a heavy one and still take up no more than
        // half of the permitted size.
        Assert.InRange(new FileInfo(host.Folder["Creations/Levels/large.json"]).Length, 10_000_000, LevelDef.MaxFileBytes / 2);

        var level = Assert.Single(LevelDataHandler.LoadAllUGCLevelData());

        Assert.Equal(("large", 190_000), (level.id, level.serializedLevelObjects.Count));
        host.Log.ExpectError("pipe.json: It is a named pipe, not a file.");
        host.Log.ExpectError("sparse.json: It is larger than");
        host.Log.ExpectError("zero.json: It is a device, not a file.");
    }

    [Fact]
    public void A_local_user_level_goes_by_its_file_name_and_is_replaced_when_read_again_but_displaces_no_built_in_one()
    {
        package.Write("Data/LevelData/hub.json", """{"id":"hub","name":"built in"}""");
        host.Folder.Write("Creations/Levels/abc.json", """{"title":"draft","level":{}}""")
            .Write("Creations/Levels/hub.json", """{"level":{}}""");
        // The built-in levels are loaded first, so "hub" is taken by the time the user's hub.json
        // is read.
        LevelDataHandler.LoadAllLevelData();
        LevelDataHandler.LoadAllUGCLevelData();

        host.Folder.Write("Creations/Levels/abc.json", """{"title":"saved again","level":{}}""");
        // Both user files are in the result, hub.json included, although the catalogue keeps the
        // built-in level under that id.
        Assert.Equal(2, LevelDataHandler.LoadAllUGCLevelData().Length);

        var userLevel = Assert.Single(LevelDataHandler.GetLevelDataByType(LevelData.LevelType.UserGenerated));
        Assert.Equal(("abc", "saved again"), (userLevel.id, userLevel.name));
        Assert.Equal("built in", LevelDataHandler.GetLevelData("hub")!.name);
    }

    [Fact]
    public void An_unknown_id_is_tried_as_a_file_each_time_but_never_as_a_path()
    {
        Assert.Null(LevelDataHandler.GetLevelData("late"));
        host.Log.ExpectError("Streaming asset not found: Data/LevelData/late.json");

        package.Write("Data/LevelData/late.json", """{"id":"late"}""").Write("Data/secret.json", "{}");
        // The left argument is evaluated first and loads the file, which puts the key there for
        // the right one. It also shows that the miss above was not remembered.
        Assert.Same(LevelDataHandler.GetLevelData("late"), LevelDataHandler.LevelDataDict["late"]);
        // Data/secret.json exists, so "../secret" would reach a file if the id were simply joined
        // to the folder's path.
        Assert.All(["../secret", "..\\secret", "a\0b", ""], id => Assert.Null(LevelDataHandler.GetLevelData(id)));
    }

    /// <summary>
    /// The index has the last word: "Misindexed" points to the absent level "gone", and the answer
    /// is null even though level one names that scene. "Named" is not in the index and is found
    /// through the scenePath of level two, whose file name, 2.json, differs from its id.
    /// </summary>
    [Theory]
    [InlineData("Indexed", "one")]
    [InlineData("Named", "two")]
    [InlineData("Misindexed", null)]
    [InlineData("Other", null)]
    public void A_scene_s_level_is_the_one_in_the_index_or_else_the_one_that_names_it(string scenePath, string? levelId)
    {
        package.Write("Data/levelDataIndex.json", """{"keys":["Indexed","Misindexed"],"values":["one","gone"]}""")
            .Write("Data/LevelData/one.json", """{"id":"one","scenePath":"Misindexed"}""")
            .Write("Data/LevelData/2.json", """{"id":"two","scenePath":"Named"}""");
        host.Log.Tolerate("gone.json");

        Assert.Equal(levelId, LevelDataHandler.GetLevelData(new Scene(scenePath, () => []))?.id);
    }

    [Fact]
    public void Levels_are_found_by_all_the_tags_asked_for()
    {
        package.Write("Data/GameFlags.json", "{}").Write("Data/MusicTrackData.json", "{}")
            .Write("Data/LevelTags.json", """{"tags":["a","b"],"levels":{"both":["a","b"],"one":["b"],"gone":["b"]}}""");
        host.Log.Tolerate("gone.json");
        LevelDataHandler.Add(new LevelData { id = "one" });
        LevelDataHandler.Add(new LevelData { id = "both" });
        DataAssets.Register();
        var storage = LevelTagStorageAsset.Instance!;

        // A tag's bit is its place in the tags list, so "a" is 0b01 and "b" is 0b10. A level must
        // have each bit asked for: "one" has only 0b10 and drops out for 0b11. "gone" is listed in
        // the file but is not in the catalogue, so it is left out.
        Assert.Equal(["both", "one"], storage.GetLevelIdsByTag(0b10));
        Assert.Equal(["both"], storage.GetLevelIdsByTag(0b11));
        // A level that does not exist has the mask 0, and setting the unlisted tag "c" gives -1.
        // Below, taking "b" from "both" returns the mask that is left, 0b01.
        Assert.Equal((0, -1), (storage.GetTagBitmask("gone"), storage.SetTag("one", "c", true)));
        Assert.Equal(["a"], LevelDataTagsAsset.Instance!.GetTags(storage.SetTag("both", "b", false)));
    }
}
