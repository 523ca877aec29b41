/*
 * Checks that progress and preferences survive restarts, damage, a changed password and a disk
 * that refuses writes. Some tests work on a SaveFile directly; others go through the game, where
 * Load fills GameDataManager and LoseFocus broadcasts the event that makes it save. A test that
 * swaps the host's storage does so before loading, so that reading and writing meet the same disk.
 * Fill and Describe walk the records by reflection, which brings a newly added field into the
 * restart test without a change here.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json.Serialization;

namespace CrateConvoy.Game.Tests.Data;

public sealed class SaveTests : GameTest
{
    private const string Name = QX7FilePath.GLOBAL;
    private const string Key = QX7FilePath.KEY;

    private readonly MemoryStorage _disk = new();

    [GameFact]
    public void Every_field_of_the_progress_survives_a_restart()
    {
        var data = Load();
        var next = 0;
        Fill(data, ref next);
        // The progress is turned into text before the restart, so the comparison cannot share an
        // object with the data that was filled.
        var before = Describe(data);
        LoseFocus();

        Restart(() => Assert.Equal(before, Describe(Load())));
    }

    [GameFact]
    public void Cached_rows_are_not_stored()
    {
        var data = Load();
        // Each of these rows holds its config before the save: the first is given one, the next
        // two are asked for theirs. The JSON expected below closes right after the last stored
        // field, so a config written along with a row would break the match.
        data.ToLevelBuff.Add(new(10, 100, 2) { ToConfig = new() });
        Assert.NotNull(data.ToAllKit.Added(new() { KitPropType = 940030 }).ToKitConfig);
        Assert.NotNull(data.ToBoxWeaon2.Added(new() { WeaponType = WeaponEnum.Chainsaw }).ToConfig);
        PropManager.AddProp(ItemId.BossKey, 1);
        LoseFocus();

        var cipher = new SaveCipher(BuildSettings.Get("savePassword"));
        var text = Encoding.UTF8.GetString(cipher.Open(Player.Host.Storage.Read(Name)));

        Assert.Contains("""[{"WeaponType":10,"BuffType":100,"BuffLevel":2}]""", text);
        Assert.Contains("""[{"KitType":0,"Level":1,"KitPropType":940030}]""", text);
        Assert.Contains("""[{"WeaponType":10,"Level":1,"Quality":0}]""", text);
        Assert.Contains("""[{"PropType":900013,"Number":1}]""", text);
    }

    // Players have files like this one. If it stops loading, mend the game and leave the file alone.
    [GameFact]
    public void A_save_of_the_first_release_still_loads()
    {
        Player.Host.Storage.Write(Name, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data", "FirstRelease.QX7")));

        var data = Load();

        Assert.Equal((7, 2, 17), (data.LevelIndex, data.LevelBossIndex, data.GuideIndex));
        Assert.Equal((1234, 321, 55), (data.Money, data.Money2, data.MoneyBoss));
        Assert.Equal((true, 930012, 140), (data.IsGiveProp, data.ToKitHeroCard, PropManager.GetPropNumber(ItemId.HeroDust)));
        // A list pattern with one element matches only a list of length one, so these checks also
        // rule out extra rows.
        Assert.True(data.GetBoxData(LevelTypeEnum.Level) is [{ WeaponType: WeaponEnum.JiGuang, WeaponLevel: 5, UseMoney: 480 }]);
        Assert.True(data.GetBoxData(LevelTypeEnum.BossLevel) is [{ WeaponType: WeaponEnum.FireGun }]);
        Assert.True(data.ToAllKit is [{ KitType: KitTypeEnum.Hat, Level: 9, KitPropType: 940122 }]);
        Assert.True(data.ToBoxWeaon2 is [{ WeaponType: WeaponEnum.Chainsaw, Level: 6 }]);
        Assert.True(data.ToLevel.ToBoxReardArray is [{ IsReward: LvRewardState.SUCCESS, Random.ToPropCommon: [{ Number: 25 }] }]);
    }

    [GameFact]
    public void A_save_cut_at_any_length_or_with_any_byte_changed_gives_way_to_the_previous_one()
    {
        var cipher = new SaveCipher("right");
        var file = new SaveFile(_disk, Name, cipher);
        file.Save(Key, new GameData { Money = 1 });
        // The first save, with Money 1, plays the previous file and the second, with Money 2, the
        // current one. A result of 1 therefore proves which of them was loaded.
        var previous = _disk.Files[Name];
        file.Save(Key, new GameData { Money = 2 });
        var whole = _disk.Files[Name];
        // The cuts run from zero bytes to one byte short of the whole, so the undamaged file is
        // not among them.
        var cuts = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        // XOR with 1 flips the lowest bit, so each variant differs from the whole file in exactly
        // one byte.
        var changes = Enumerable.Range(0, whole.Length)
            .Select(at => (byte[])[.. whole[..at], (byte)(whole[at] ^ 1), .. whole[(at + 1)..]]);

        foreach (var damaged in cuts.Concat(changes))
        {
            var disk = new MemoryStorage { Files = { [Name] = damaged, [$"{Name}.previous"] = previous } };
            var reopened = new SaveFile(disk, Name, cipher);

            Assert.Equal(1, reopened.Load(Key, new GameData()).Money);
            Assert.Equal(Recovery.Previous, reopened.Recovery);
            // Saving after a recovery must not cost either file. The damaged bytes and the
            // previous save have to be found afterwards, under whatever name.
            reopened.Save(Key, new GameData());
            Assert.Contains(damaged, disk.Files.Values);
            Assert.Contains(previous, disk.Files.Values);
        }
    }

    [GameFact]
    public void Saves_under_another_password_are_all_kept_and_the_game_starts_afresh()
    {
        var written = new List<byte[]>();
        // Three rounds are needed: by the third, one unreadable save has already been set aside,
        // and the second must not take its place.
        foreach (var password in new[] { "first", "other", "third" })
        {
            var file = new SaveFile(_disk, Name, new(password));
            Assert.Null(file.Load<GameData?>(Key, null));
            // Only the first round finds no file at all, so it reports no recovery. The later ones
            // find a file that their password cannot open.
            Assert.Equal(written.Count == 0 ? Recovery.None : Recovery.Fresh, file.Recovery);
            file.Save(Key, new GameData());
            written.Add(_disk.Files[Name]);
        }

        Assert.All(written, bytes => Assert.Contains(bytes, _disk.Files.Values));
    }

    [GameTheory]
    [InlineData(2, "save.previous")]
    [InlineData(1, "save.fresh")]
    public void The_player_is_told_what_took_the_place_of_a_damaged_save(int saves, string term)
    {
        var file = new SaveFile(Player.Host.Storage, Name, new(BuildSettings.Get("savePassword")));
        // A second save turns the first into the previous one, which can then be loaded. After a
        // single save there is nothing to fall back on and the game starts afresh.
        for (var i = 0; i < saves; i++)
            file.Save(Key, new LocalDataManager());
        Player.Host.Storage.Write(Name, [1, 2, 3]);

        Player.Launch();

        Player.WaitUntil(() => Player.FindAll<Label>().Exists(label => label.Text == Language.Text(term)));
    }

    [GameFact]
    public void A_damaged_save_that_cannot_be_moved_aside_is_never_written_over()
    {
        (_disk.Files[Name], _disk.IsReadOnly, Player.Host.Storage) = ([1, 2, 3], true, _disk);
        // The disk refuses changes only during loading, so the damaged file stays where it is.
        // Writing works again by the time focus is lost, and the save must still be withheld.
        Load();
        _disk.IsReadOnly = false;

        LoseFocus();

        Assert.Equal([1, 2, 3], _disk.Files[Name]);
    }

    [GameFact]
    public void A_failing_disk_is_logged_and_the_next_write_tries_again()
    {
        Player.Host.Storage = _disk;
        var data = Load();
        LoseFocus();
        var old = _disk.Files[Name];

        (data.Money, _disk.IsReadOnly) = (5, true);
        LoseFocus();
        Assert.Contains(Player.Host.Warnings, line => line.StartsWith("【数据保存失败】"));
        // Same compares references, and each write stores a new array, so this shows that the file
        // was not touched.
        Assert.Same(old, _disk.Files[Name]);

        _disk.IsReadOnly = false;
        // Nothing changes between the failure and this call, so the 5 that reaches the disk is the
        // value that could not be written before.
        LoseFocus();
        Assert.Equal(5, SavraManager.Instance.Load(Key, Name, new LocalDataManager()).gameData.Money);
    }

    [GameFact]
    public void The_autosave_follows_game_time_and_takes_the_preferences_along()
    {
        Player.Host.Storage = _disk;
        Load();
        LocalDataManager.Load();
        Prefs.SetFloat("clock", 1.5f);

        // Sixty seconds at scale 0 must not count. After that 29 seconds of game time bring no
        // write and 32 do, so the interval lies between them.
        Clock.Scale = 0;
        Player.Seconds(60);
        Clock.Scale = 1;
        Player.Seconds(29);
        Assert.Equal(0, _disk.Writes);

        Player.Seconds(3);
        Assert.Equal([Name, "preferences.dat"], _disk.Files.Keys);
        // One write for the progress and one for the preferences.
        Assert.Equal(2, _disk.Writes);
    }

    [GameFact]
    public void Damaged_preferences_are_moved_aside_and_the_previous_ones_loaded()
    {
        Prefs.SetString("name", "箱子");
        Prefs.SetFloat("speed", 1.5f);
        Prefs.Flush();
        // The second flush makes the file with 1.5 the previous one. Once the current file is
        // torn, 1.5 and not 2 has to come back.
        Prefs.SetFloat("speed", 2);
        Prefs.Flush();
        File.WriteAllText(Player.Host.Folder.Describe("preferences.dat"), "torn");

        Restart(() =>
        {
            Assert.Equal(("箱子", 1.5f, Recovery.Previous), (Prefs.GetString("name"), Prefs.GetFloat("speed"), Prefs.Recovery));
            Assert.Equal("torn", File.ReadAllText(Player.Host.Folder.Describe("preferences.dat.damaged1")));
        });
    }

    [GameFact]
    public void A_refused_write_is_shown_until_dismissed_the_game_plays_on_and_says_when_writing_works_again()
    {
        Player.Host.Storage = _disk;
        var home = Player.LaunchAtHome();
        var keys = PropManager.GetPropNumber(ItemId.BossKey);
        _disk.IsReadOnly = true;

        // No focus is lost in this test: adding a prop is itself what sets off a write in the
        // frames that follow.
        PropManager.AddProp(ItemId.BossKey, 1);
        Player.Frames();

        var notice = Player.WaitFor<StickyNotice>();
        Assert.Equal(Language.Text("save.unkept").Replace("{0}", Name), notice.TextBody.Text);
        Player.Seconds(10);
        // The same notice is still there after ten seconds, so it does not time out as a toast
        // does.
        Assert.Same(notice, Player.Find<StickyNotice>());
        Player.Tap(notice.BtnOk);
        Player.WaitUntilGone<StickyNotice>();

        // It plays on, keeps trying, and does not nag at every failure.
        PropManager.AddProp(ItemId.BossKey, 1);
        Player.Tap(home.BtnStart);
        Player.WaitUntil(() => Player.Find<SelfHeroCar>() is { IsStart: true });
        Assert.Null(Player.Find<StickyNotice>());

        _disk.IsReadOnly = false;
        PropManager.AddProp(ItemId.BossKey, 1);
        Player.Frames();
        Assert.Contains(Player.FindAll<Label>(), label => label.Text == Language.Text("save.kept"));
        // Two of the three keys were added while the disk refused. The last write carries the
        // whole progress, so they are not lost.
        Assert.Equal(keys + 3, SavraManager.Instance.Load(Key, Name, new LocalDataManager()).gameData.ToAllProp
            .Single(prop => prop.PropType == ItemId.BossKey).Number);
    }

    [GameFact]
    public void A_save_that_holds_no_progress_is_kept_aside_and_the_one_before_loads()
    {
        Player.Host.Storage = _disk;
        var file = new SaveFile(_disk, Name, new(BuildSettings.Get("savePassword")));
        file.Save(Key, new LocalDataManager { gameData = { Money2 = 70, LevelIndex = 4 } });
        // Deleting the key writes a file that opens correctly but has no progress in it, and makes
        // the save with 70 the previous one. Recovery must therefore also start when the entry is
        // missing, not just when the bytes are damaged.
        file.Delete(Key);
        var empty = _disk.Files[Name];

        var data = Load();
        LoseFocus();

        Assert.Equal((70, 4), (data.Money2, data.LevelIndex));
        Assert.Equal(Recovery.Previous, SavraManager.Instance.RecoveryOf(Name));
        Assert.Same(empty, _disk.Files[$"{Name}.damaged1"]);
        // LoseFocus has written a new current file by now. The previous one must still hold 70, so
        // the empty file was moved aside and not backed up over it.
        Assert.Equal(70, new SaveFile(_disk, $"{Name}.previous", new(BuildSettings.Get("savePassword")))
            .Load(Key, new LocalDataManager()).gameData.Money2);
        Assert.Equal("save.previous", NoticeBoard.Instance.Showing);
    }

    [GameFact]
    public void Messages_about_damaged_files_stay_above_every_panel_until_each_is_dismissed()
    {
        var file = new SaveFile(Player.Host.Storage, Name, new(BuildSettings.Get("savePassword")));
        // Two saves give the progress a previous file, while the preferences have none. That is
        // why one message says previous and the other fresh.
        file.Save(Key, new LocalDataManager());
        file.Save(Key, new LocalDataManager());
        Player.Host.Storage.Write(Name, [1, 2, 3]);
        Player.Host.Storage.Write("preferences.dat", [4, 5, 6]);

        Player.LaunchAtHome();
        Player.Seconds(10);
        // A panel and a toast are opened after the messages, and the tap on the notice below works
        // only if neither covers it.
        UIManager.Instance.OpenPanel<Setting>();
        Msg.Show("save.kept");
        Player.Seconds(1);

        foreach (var term in new[] { "save.previous", "preferences.fresh" })
        {
            var notice = Player.WaitFor<StickyNotice>();
            Assert.Equal(Language.Text(term), notice.TextBody.Text);
            Player.Tap(notice.BtnOk);
            Player.Frames(2);
        }

        Assert.Null(Player.Find<StickyNotice>());
    }

    private static GameData Load()
    {
        DataMananger.Init();
        GameDataManager.Instance.LoadData();
        return GameDataManager.GetData;
    }

    /// <summary>
    /// Losing focus makes the game save, so tests need not wait for the autosave.
    /// </summary>
    private static void LoseFocus() => EventCenter.Broadcast(GameEventType.OnAppFocusChanged, false);

    /// <summary>
    /// A non-public field counts only if it is marked with JsonInclude, so private caches and the
    /// backing fields of properties stay out of both Fill and Describe.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(object record) =>
        record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)));

    /// <summary>Gives every field, all the way down, a value of its own.</summary>
    private static object Fill(object record, ref int next)
    {
        // A list gets one element of its generic argument's type, which is enough to send that
        // type's fields through the save.
        if (record is IList list)
        {
            list.Add(Sample(list.GetType().GenericTypeArguments[0], ref next));
            return list;
        }

        foreach (var field in FieldsOf(record))
            field.SetValue(record, Sample(field.FieldType, ref next));
        // The record is returned because a struct arrives boxed, and the box is what was filled.
        return record;
    }

    /// <summary>
    /// The order of the cases matters: a nullable type is neither an enum nor primitive, so it is
    /// unwrapped first, and a string has no parameterless constructor, so it is caught before the
    /// last case. With next at 4, an int becomes 5, a string "5" and a bool true. Other classes
    /// need a parameterless constructor and must not contain themselves, or the recursion would not
    /// end.
    /// </summary>
    private static object Sample(Type type, ref int next) =>
        Nullable.GetUnderlyingType(type) is { } value ? Sample(value, ref next)
        : type.IsEnum ? Enum.ToObject(type, ++next)
        : type.IsPrimitive || type == typeof(string) ? Convert.ChangeType(++next, type)
        : Fill(Activator.CreateInstance(type)!, ref next);

    /// <summary>
    /// Lists are tried before other objects, so that their elements are shown and not their
    /// internal fields. A list with one record whose Number is 5 gives "[(Number=5)]".
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null or ValueType or string => $"{value}",
        IList list => $"[{string.Join(", ", list.Cast<object>().Select(Describe))}]",
        _ => $"({string.Join(", ", FieldsOf(value).Select(field => $"{field.Name}={Describe(field.GetValue(value))}"))})",
    };
}
