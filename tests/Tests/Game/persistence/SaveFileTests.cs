/*
 * Tests the path of owned utensils between the running game and the disk: DataManager builds and
 * parses the text, and SaveFileWriter writes it on another thread. Tests plant a file or change
 * entries and save, then read back what is on disk or what a load restored. Because writing is
 * asynchronous, WaitForWrites has to come between a save and reading its file. The static hook
 * SaveFileWriter.BeforeRename lets a test fail a write, note its thread or hold it back. Refs and
 * Entry are usable only after Real_Kitchen.Load.
 */
using System.Text;

namespace Kitchen.Tests.Game.persistence;

/// <summary>The save file of owned utensils, on the real kitchen: what it holds, how it is written, how a damaged one is read.</summary>
public class SaveFileTests : EngineTest
{
    /// <summary>
    /// The file holds these types as numbers: 38 for the kettle, 1 for the cup and 28 for the gold
    /// plate. The literals below depend on that, so renumbering the enum breaks these tests and
    /// changes the meaning of saved files.
    /// </summary>
    const UtensilesMachines_Type Kettle = UtensilesMachines_Type.Electrickettle, Cup = UtensilesMachines_Type.Cup,
        Gold_Plate = UtensilesMachines_Type.ServingPlate_02;

    string SavePath => Path.Combine(DataDir, "SavedData");
    /// <summary>
    /// Looked up on each use and not stored, so that after Restart it gives the newly loaded
    /// kitchen.
    /// </summary>
    static ReferenceManager Refs => ReferenceManager.instance;
    static SingleUtensil Entry(UtensilesMachines_Type t) => Refs._UtensilManager.AllUtensils[t];

    /// <summary>
    /// Builds an entry by hand, without the game's serializer, so that a change in the written
    /// format is noticed. Line(38, true, false) gives
    /// {"_type":38,"BoughtStatus":true,"IsInUse":false}.
    /// </summary>
    static string Line(int type, bool bought, bool inUse) =>
        $"{{\"_type\":{type},\"BoughtStatus\":{(bought ? "true" : "false")},\"IsInUse\":{(inUse ? "true" : "false")}}}";

    /// <summary>
    /// Stands for quitting and starting again. Pending writes must finish before the runtime is
    /// reset, and the data folder must be set to the same place before the load, so the new kitchen
    /// reads what the old one left.
    /// </summary>
    void Restart()
    {
        SaveFileWriter.WaitForWrites();
        Prefs.Save();
        Runtime.Reset();
        DataFolder.Configure(DataDir);
        Real_Kitchen.Load(Host);
    }

    [Fact]
    public void What_is_owned_and_in_use_survives_a_restart_in_a_one_line_file_of_every_utensil()
    {
        Real_Kitchen.Load(Host);
        Entry(Kettle).BoughtStatus = true;
        Entry(Gold_Plate).BoughtStatus = true;
        // The plate is owned and in use while the kettle is only owned, which gives the two
        // different flag pairs looked for in the text.
        Refs._UtensilManager.SetItem_ToBeActive_AndInUse(Gold_Plate);
        Refs._DataManager.Save();
        SaveFileWriter.WaitForWrites();

        var text = File.ReadAllText(SavePath);
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain(' ', text);
        // Entries follow the order of AllUtensils, not their numbers: 5 comes first, then 14.
        // Utensils not owned are written as well.
        Assert.StartsWith("{\"UtensilsData_SaveStructure\":[" + Line(5, false, false) + "," + Line(14, false, false), text);
        Assert.Contains(Line(38, true, false), text);
        Assert.Contains(Line(28, true, true), text);
        var entries = DataManager.Parse(text, out var problem);
        Assert.Null(problem);
        Assert.Equal(Refs._UtensilManager.AllUtensils.Keys, entries.Select(e => e._type));

        // Nothing changed: a second save writes the same file.
        Refs._DataManager.Save();
        SaveFileWriter.WaitForWrites();
        Assert.Equal(text, File.ReadAllText(SavePath));

        Restart();
        Assert.True(Entry(Kettle).BoughtStatus);
        Assert.True(Entry(Gold_Plate).BoughtStatus && Entry(Gold_Plate).IsInUse);
        Assert.False(Entry(Cup).BoughtStatus);
        // The gold plate is a variant of the default serving plate, so asking by the default type
        // must return the variant in use.
        Assert.Equal(Gold_Plate, Refs._UtensilManager.GetWhich_ModifiedTypeIsInUse(UtensilesMachines_Type.ServingPlate_Defualt));
        Assert.Null(Refs._DataManager.LastLoadProblem);
    }

    /// <summary>
    /// Reading keeps each entry that is whole. In the cut-off case 38 and 1 are complete and
    /// survive, while the broken 12 is lost. A flag of the wrong type costs only its own entry, so
    /// the kettle goes and the cup stays. The unknown 99 is passed over without ending the read.
    /// </summary>
    public static IEnumerable<object[]> Damaged => new[]
    {
        // what the file holds, which of kettle and cup come back owned
        new object[] { "empty", "", false, false },
        new object[] { "not JSON", "owned: kettle, cup", false, false },
        new object[] { "cut off mid-write", "{\"UtensilsData_SaveStructure\":[" + Line(38, true, true) + "," + Line(1, true, true) + ",{\"_type\":12,\"Bou", true, true },
        new object[] { "a flag of the wrong type", "{\"UtensilsData_SaveStructure\":[{\"_type\":38,\"BoughtStatus\":\"yes\",\"IsInUse\":false}," + Line(1, true, true) + "]}", false, true },
        new object[] { "an unknown utensil in the middle", "{\"UtensilsData_SaveStructure\":[" + Line(38, true, true) + "," + Line(99, true, false) + "," + Line(1, true, true) + "]}", true, true },
        new object[] { "no list", "{\"Utensils\":[]}", false, false },
        new object[] { "a list of the wrong kind", "{\"UtensilsData_SaveStructure\":{\"_type\":38}}", false, false },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_with_one_line_and_what_it_still_holds_is_restored(string what, string content, bool kettle, bool cup)
    {
        // The file has to be in place before the load, which is when it is read, set aside and
        // replaced.
        File.WriteAllText(SavePath, content);
        Real_Kitchen.Load(Host);

        Assert.Equal(kettle, Entry(Kettle).BoughtStatus);
        Assert.Equal(cup, Entry(Cup).BoughtStatus);
        // What was restored is written back at once, whole: the next start finds it even if nothing is bought.
        SaveFileWriter.WaitForWrites();
        var written = DataManager.Parse(File.ReadAllText(SavePath), out var writtenProblem);
        Assert.True(writtenProblem == null, what);
        // The rewritten file lists all 39 utensils, even when the damaged one held two entries or
        // none.
        Assert.Equal(39, written.Count);
        Assert.Equal(kettle, written.Single(e => e._type == Kettle).BoughtStatus);
        Assert.Equal(cup, written.Single(e => e._type == Cup).BoughtStatus);
        var aside = Assert.Single(Directory.GetFiles(DataDir, "SavedData.bad-*"));
        // The copy set aside must equal the damaged content exactly, so nothing is lost by the
        // repair.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is damaged"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
        Assert.NotNull(Refs._DataManager.LastLoadProblem);

        // The game goes on: the next save writes a good file again.
        Refs._DataManager.Save();
        SaveFileWriter.WaitForWrites();
        // Two checks in one: the value is null only when there are 39 entries and no problem.
        // Otherwise the failure shows the problem or the wrong count.
        Assert.Null(DataManager.Parse(File.ReadAllText(SavePath), out var problem).Count == 39 ? problem : "not 39 entries");
    }

    [Fact]
    public void A_file_from_a_later_version_with_extra_or_missing_members_loads_what_it_can_and_stays()
    {
        // Unknown members such as Version and Colour are ignored, and a missing flag reads as
        // false: the cup has no IsInUse and the plate no BoughtStatus. Neither counts as damage.
        var content = "{\"Version\":3,\"UtensilsData_SaveStructure\":[{\"_type\":38,\"BoughtStatus\":true,\"IsInUse\":true,\"Colour\":\"red\"},{\"_type\":1,\"BoughtStatus\":true},{\"_type\":28,\"IsInUse\":true}]}";
        File.WriteAllText(SavePath, content);
        Real_Kitchen.Load(Host);

        Assert.True(Entry(Kettle).BoughtStatus);
        Assert.True(Entry(Cup).BoughtStatus);
        Assert.False(Entry(Cup).IsInUse);
        // In use without being bought is taken over as it stands in the file; loading does not
        // reconcile the two flags.
        Assert.True(Entry(Gold_Plate).IsInUse && !Entry(Gold_Plate).BoughtStatus);
        // An undamaged file is not rewritten on load. Doing so would strip the members this
        // version does not know.
        Assert.Equal(content, File.ReadAllText(SavePath));
        Assert.Empty(Directory.GetFiles(DataDir, "SavedData.bad-*"));
        Assert.Null(Refs._DataManager.LastLoadProblem);
    }

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_old_file_whole_and_says_once_that_progress_is_not_kept()
    {
        Real_Kitchen.Load(Host);
        Entry(Kettle).BoughtStatus = true;
        Refs._DataManager.Save();
        SaveFileWriter.WaitForWrites();
        var good = File.ReadAllText(SavePath);

        // The hook gets the path of the temporary file and runs before that file takes the real
        // name, so throwing here is a failure at the last moment before the old save is replaced.
        SaveFileWriter.BeforeRename = tmp => throw new IOException("the disk is full");
        Entry(Cup).BoughtStatus = true;
        Refs._DataManager.Save();
        // The second failing save is there to show that the message appears once and not for each
        // attempt.
        Refs._DataManager.Save();
        SaveFileWriter.WaitForWrites();

        Assert.Equal(good, File.ReadAllText(SavePath));
        // The save file's own temporary (the preferences may be mid-write beside it at any moment).
        Assert.Empty(Directory.GetFiles(DataDir, "SavedData*.tmp"));
        Assert.Single(Debug.Lines, l => l.Text.StartsWith("Progress will not be kept"));
        // The session goes on with what was obtained.
        Assert.True(Entry(Cup).BoughtStatus);
    }

    /// <summary>
    /// Runs an action inside a frame's Update, which a test calling Save directly does not do. The
    /// action is cleared after its run, so later frames do not repeat the purchase.
    /// </summary>
    sealed class Buyer : Behaviour
    {
        public Action During_Frame;
        protected internal override void Update() { During_Frame?.Invoke(); During_Frame = null; }
    }

    [Fact]
    public void A_save_asked_for_during_a_frame_is_written_on_another_thread()
    {
        Real_Kitchen.Load(Host);
        // The writer starts out equal to the main thread, so the test also fails if the hook is
        // never called.
        int main = Environment.CurrentManagedThreadId, writer = main;
        SaveFileWriter.BeforeRename = tmp => writer = Environment.CurrentManagedThreadId;
        new GameObject("Buyer").AddComponent<Buyer>().During_Frame = () =>
        {
            Entry(Kettle).BoughtStatus = true;
            Refs._DataManager.Save();
        };
        Host.Frame();
        SaveFileWriter.WaitForWrites();
        Assert.NotEqual(main, writer);
        Assert.Contains(Line(38, true, false), File.ReadAllText(SavePath));
    }

    /// <summary>
    /// In the second case the inserted character U+00FF is encoded as the bytes C3 BF, and C3 is
    /// then changed to FF, which never occurs in UTF-8. The bad byte lies in entry 5, after the
    /// whole entries of kettle and cup.
    /// </summary>
    public static IEnumerable<object[]> Salvaged_Files => new[]
    {
        // what is wrong; the bytes: the kettle and the cup were owned in each
        new object[] { "not JSON (cut off)", Encoding.UTF8.GetBytes("{\"UtensilsData_SaveStructure\":[" + Line(38, true, false) + "," + Line(1, true, true) + ",{\"_ty") },
        new object[] { "a byte that is not UTF-8", Encoding.UTF8.GetBytes("{\"UtensilsData_SaveStructure\":[" + Line(38, true, false) + "," + Line(1, true, true) + "," + Line(5, false, false).Replace("false", "f\u00ffalse") + "]}").Select(b => b == 0xC3 ? (byte)0xFF : b).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Salvaged_Files))]
    public void A_damaged_file_keeps_its_utensils_over_a_restart_even_when_nothing_is_bought(string what, byte[] content)
    {
        // Written as raw bytes, because writing a string would encode it again as valid UTF-8 and
        // lose the defect.
        File.WriteAllBytes(SavePath, content);
        Real_Kitchen.Load(Host);
        Assert.True(Entry(Kettle).BoughtStatus, what);
        Assert.True(Entry(Cup).BoughtStatus, what);
        Assert.Single(Directory.GetFiles(DataDir, "SavedData.bad-*"));

        // Nothing bought in this session; the next start still finds both owned, and a good file.
        Restart();
        Assert.True(Entry(Kettle).BoughtStatus, what);
        Assert.True(Entry(Cup).BoughtStatus, what);
        Assert.Null(Refs._DataManager.LastLoadProblem);
        // Still one file set aside: the second start read the repaired save and found nothing
        // wrong with it.
        Assert.Single(Directory.GetFiles(DataDir, "SavedData.bad-*"));
    }

    [Theory]
    [MemberData(nameof(Platform.Storage.DamagedFileTests.Not_Plain), MemberType = typeof(Platform.Storage.DamagedFileTests))]
    public void A_save_file_that_is_not_a_plain_file_is_refused_with_one_line_and_the_start_goes_on(string kind)
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Platform.Storage.DamagedFileTests.Plant(kind, SavePath);
        // Clears what was logged so far, so the single line counted below comes from the load.
        Debug.Clear();
        Platform.Storage.DamagedFileTests.Bounded(() => { Real_Kitchen.Load(Host); return true; });

        Assert.False(Entry(Kettle).BoughtStatus);
        var line = Assert.Single(Debug.Lines, l => l.Text.StartsWith("Save file"));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("was not read", line.Text);
        Assert.NotNull(Refs._DataManager.LastLoadProblem);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);

        // What is bought from here on is saved in a plain file of its own.
        Entry(Kettle).BoughtStatus = true;
        Refs._DataManager.Save();
        SaveFileWriter.WaitForWrites();
        // The save must put a regular file at this path in place of what was planted there.
        Assert.True(DataFolder.IsRegularFile(SavePath));
        Assert.Contains(Line(38, true, false), File.ReadAllText(SavePath));
    }

    /// <summary>
    /// Reads the preferences file itself, since Prefs would return the value in memory. GetProperty
    /// throws when the key is missing, so the preferences must have been written once before.
    /// </summary>
    int Cash_On_Disk()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, Prefs.FileName)));
        return doc.RootElement.GetProperty("ints").GetProperty(PrefKeys.TotalCash_Pref).GetInt32();
    }

    [Fact]
    public void The_cash_of_a_purchase_reaches_the_disk_only_after_the_save_file_that_owns_what_was_bought()
    {
        Real_Kitchen.Load(Host);
        Assert.True(Platform.Storage.PrefsTests.Written(Host));
        int before = Cash_On_Disk();
        int cost = Entry(Kettle).Cost;
        using var disk = new ManualResetEventSlim(false);
        // Holds the writing thread until the event is set. The limit of 20 s keeps a failing test
        // from blocking it for good.
        SaveFileWriter.BeforeRename = _ => disk.Wait(20000);   // the save file's write is slow to land
        new GameObject("Buyer").AddComponent<Buyer>().During_Frame = () =>
        {
            // Payment, ownership and save happen in one frame, as in a purchase. The cash leaves
            // memory first, yet must reach the disk last.
            Refs._UserProgress.Update_CashOutFlows(Kettle, Refs.transform);
            Entry(Kettle).BoughtStatus = true;
            Refs._DataManager.Save();
        };
        Host.Frame();
        Assert.Equal(before - cost, (int)Refs._UserProgress.GetTotal_Cash());   // the game goes on with it at once

        // Well past the once-a-second write, the cash on disk still waits for the save file.
        var until = DateTime.UtcNow.AddSeconds(2.5);
        // The wait is in real time while frames keep running, long enough for at least two of the
        // once-a-second writes to fall due.
        while (DateTime.UtcNow < until) { Host.Frame(); Thread.Sleep(5); }
        Assert.Equal(before, Cash_On_Disk());
        // The save file may not exist yet or may hold the state before the purchase; either is
        // accepted, as long as the kettle is not in it as owned.
        Assert.False(File.Exists(SavePath) && File.ReadAllText(SavePath).Contains(Line(38, true, false)));

        disk.Set();
        SaveFileWriter.WaitForWrites();
        Assert.Contains(Line(38, true, false), File.ReadAllText(SavePath));
        // The cash follows only in later frames, so the host keeps running until it arrives. With
        // this order, a stop between the two writes leaves the player with the kettle unpaid, not
        // with the money gone and no kettle.
        Assert.True(Host.RunUntil(() => { Thread.Sleep(1); return Cash_On_Disk() == before - cost; }, 5000));
    }
}
