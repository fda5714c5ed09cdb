/*
 * Drives the advert card of the pause menu end to end: a fake fetcher serves a JSON catalogue, the
 * game runs from the home scene into the kitchen, and the tests pause it and inspect the card.
 * To_Kitchen does the start-up and returns the handler that Pause and Resume click through. The
 * catalogue settings, the installed-app check and Services are static, so tests set them before
 * To_Kitchen. A restart is played by Runtime.Reset, DataFolder.Configure on the same folder, then
 * To_Kitchen again. Some later tests call the cache path, file reader and parser directly.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.services;

/// <summary>The house adverts of the pause menu, fed by a catalogue the test serves.</summary>
public class HouseAdTests : EngineTest
{
    const string Catalogue = "https://files.test/Quillanova/AndroidCrossPromotion.json";
    readonly FakeHttpFetcher _http = new();

    /// <summary>
    /// A real 40 by 30 image, so the download test can check the decoded size and, after a restart,
    /// the exact bytes.
    /// </summary>
    static readonly byte[] Png = Kitchen.Tests.Platform.Services.HttpFetcherTests.Png(40, 30);

    /// <summary>
    /// The values go into the JSON unescaped, so a quote or backslash in an argument would break
    /// the entry.
    /// </summary>
    static string Entry(string id, string image, string value = "1") =>
        $"{{\"id\":\"{id}\",\"name\":\"{id}\",\"image_url\":\"{image}\",\"value\":\"{value}\",\"desc\":\"a game\"}}";

    /// <summary>
    /// The order is the rotation the tests expect: counter 0 gives the pizza game, 1 the burger
    /// game. The file names match built-in pictures, so Pizza_Party.png resolves to
    /// Textures/Pizza_Party with no download.
    /// </summary>
    static readonly string Three = "[" + string.Join(",",
        Entry("com.maker.pizzaparty", "https://img.test/promo/Pizza_Party.png"),
        Entry("com.maker.burgerrush", "https://img.test/promo/Burger_Rush.jpg"),
        Entry("com.maker.cakeshop", "https://img.test/promo/Cake_Shop.png")) + "]";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the address is set again before every
    /// one.
    /// </summary>
    public HouseAdTests() => HouseAd_Settings.Catalogue_Url = Catalogue;

    /// <summary>Home with the catalogue served, then straight on into the kitchen.</summary>
    UI_Handler To_Kitchen(string catalogue)
    {
        // With null the fetcher keeps whatever the test registered itself, possibly nothing.
        if (catalogue != null) _http.Texts[Catalogue] = catalogue;
        GameScenes.RegisterAll();
        StaticVariables.ResetProcessState();
        Autoplayer.Prepare_Returning_Player();
        Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        SceneManager.LoadScene(Home.Name);
        // The fake has to be in place before Host.Run gives the home scene its frames, as the
        // catalogue is fetched through it.
        Services.Http = _http;
        Host.Run(3);
        EngineObject.FindObjectOfType<UI_Handler_MainMenu>().GotoGamePlay();
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
        Host.Run(10);
        return EngineObject.FindObjectOfType<UI_Handler>();
    }

    /// <summary>
    /// First throws when no object has the name, so asserting that the card is inactive also proves
    /// that it exists.
    /// </summary>
    static GameObject Card => SceneManager.AllObjects().First(g => g.name == "HouseAd_Panel");
    static Texture2D Picture => SceneManager.AllObjects().First(g => g.name == "Ad_Image").GetComponent<Image>().sprite?.texture;

    /// <summary>
    /// Click reports whether the press was accepted, so a covered or missing button fails here and
    /// not in a later check. The extra frame lets the menu react.
    /// </summary>
    void Pause(UI_Handler ui)
    {
        Assert.True(Host.Click(ui.Pause_Button.GetComponent<Button>()));
        Host.Frame();
    }

    /// <summary>
    /// The resume button is found by position, as the third child of the pause panel; reordering
    /// those children breaks this helper.
    /// </summary>
    void Resume(UI_Handler ui)
    {
        Assert.True(Host.Click(ui.Pause_Panel.transform.GetChild(2).GetComponent<Button>()));
        Host.Frame();
    }

    [Fact]
    public void Pausing_shows_the_next_game_and_closing_the_card_moves_the_rotation_on_across_a_restart()
    {
        var ui = To_Kitchen(Three);
        Pause(ui);
        Assert.True(Card.activeInHierarchy);
        Assert.Same(House_Ad_Pictures.Find("Textures/Pizza_Party"), Picture);
        Assert.Equal(1, Prefs.GetInt("HouseAd_Shown_com.maker.pizzaparty"));
        Assert.DoesNotContain(_http.Requests, r => r.StartsWith("https://img.test/"));   // built-in pictures are never downloaded

        // The picture opens the store page of its game.
        var links = (RecordingLinkOpener)Services.LinkOpener;
        Assert.True(Host.Click(SceneManager.AllObjects().First(g => g.name == "Ad_Image").GetComponent<Button>()));
        Assert.Equal("https://play.example.com/store/apps/details?id=com.maker.pizzaparty", links.Opened.Single().ToString());
        // Following the link hides the card but leaves the rotation where it was, which the next
        // pause checks.
        Assert.False(Card.activeInHierarchy);
        Resume(ui);

        Pause(ui);   // the same game again: the card was not closed with its X
        Assert.Same(House_Ad_Pictures.Find("Textures/Pizza_Party"), Picture);
        // The name Close alone is not specific enough, so the parent must be Card and the object
        // active.
        Assert.True(Host.Click(SceneManager.AllObjects().First(g => g.name == "Close" && g.transform.parent.name == "Card" && g.activeInHierarchy).GetComponent<Button>()));
        Host.RunSeconds(1.2f);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.houseAdCounter));
        Resume(ui);
        Pause(ui);
        Assert.Same(House_Ad_Pictures.Find("Textures/Burger_Rush"), Picture);
        Resume(ui);
        Assert.False(ui.HouseAd_Object.activeInHierarchy);

        // The counters must be saved before the reset, since the second run knows the rotation
        // only from the data folder.
        Prefs.Save();
        Runtime.Reset();
        DataFolder.Configure(DataDir);
        ui = To_Kitchen(Three);
        Pause(ui);
        Assert.Same(House_Ad_Pictures.Find("Textures/Burger_Rush"), Picture);
        // Burger Rush was shown once before the restart and once after it, so its counter also
        // survived.
        Assert.Equal(2, Prefs.GetInt("HouseAd_Shown_com.maker.burgerrush"));
    }

    [Fact]
    public void A_game_already_installed_is_skipped_and_with_every_game_installed_nothing_is_shown()
    {
        // The first entry counts as installed, so the choice passes over it and lands on the
        // second although the rotation counter was never moved.
        HouseAdServerData.App_Installed = id => id == "com.maker.pizzaparty";
        var ui = To_Kitchen(Three);
        Pause(ui);
        Assert.Same(House_Ad_Pictures.Find("Textures/Burger_Rush"), Picture);
        Resume(ui);

        Runtime.Reset();
        DataFolder.Configure(DataDir);
        HouseAdServerData.App_Installed = _ => true;
        ui = To_Kitchen(Three);
        Pause(ui);
        Assert.False(Card.activeInHierarchy);
        Assert.False(HouseAdServerData.Existing.IsAdAvailableForThisUser);
        // Three seconds outlast the two-second retry, so a late attempt would have brought the
        // card up by now.
        Host.RunSeconds(3f);
        Assert.False(Card.activeInHierarchy);
    }

    [Fact]
    public void A_downloaded_picture_is_cached_in_the_data_folder_and_shown_on_the_next_run_without_network()
    {
        // Soup_City is not among the built-in pictures, which forces a download. Its cache file is
        // the prefix HouseAd_ plus the file name from the address.
        string catalogue = "[" + Entry("com.maker.soupcity", "https://img.test/promo/Soup_City.png") + "]";
        _http.Images["https://img.test/promo/Soup_City.png"] = Png;
        var ui = To_Kitchen(catalogue);
        Assert.True(RunUntilBackground(() => File.Exists(Path.Combine(DataDir, "HouseAd_Soup_City.png"))));
        Pause(ui);
        Assert.True(Card.activeInHierarchy);
        Assert.Equal((40, 30), (Picture.width, Picture.height));
        Resume(ui);

        Runtime.Reset();
        DataFolder.Configure(DataDir);
        // With the image gone from the fake and the request list emptied, the picture can come
        // from nowhere but the cache file, and any new request for it would be seen below.
        _http.Images.Clear();
        _http.Requests.Clear();
        Application.internetReachable = false;
        ui = To_Kitchen(catalogue);
        Assert.True(RunUntilBackground(() => HouseAdServerData.Existing.isLoaded));
        Pause(ui);
        Assert.True(Card.activeInHierarchy);
        Assert.Equal(Png, Picture.encoded);
        Assert.DoesNotContain("https://img.test/promo/Soup_City.png", _http.Requests);
    }

    [Fact]
    public void Pausing_while_the_picture_is_on_its_way_asks_again_two_seconds_later_and_not_after_the_pause()
    {
        string catalogue = "[" + Entry("com.maker.soupcity", "https://img.test/promo/Soup_City.png") + "]";
        _http.Images["https://img.test/promo/Soup_City.png"] = Png;
        // While Hold is set, replies wait for Release. The test lets the catalogue through first
        // and keeps the picture back, so the pause falls between the two.
        _http.Hold = true;
        _http.Texts[Catalogue] = catalogue;
        var ui = To_Kitchen(null);
        _http.Release();          // the catalogue
        Assert.True(RunUntilBackground(() => _http.Requests.Contains("https://img.test/promo/Soup_City.png")), "the picture is asked for");
        Pause(ui);
        Assert.False(Card.activeInHierarchy);
        _http.Release();          // the picture
        // The retry is due 2 seconds after the pause: at 1.5 the card must still be hidden
        // although the picture has arrived, and at 2.2 it must be up.
        Host.RunSeconds(1.5f);
        Assert.False(Card.activeInHierarchy);
        Host.RunSeconds(0.7f);
        Assert.True(Card.activeInHierarchy);

        // A retry pending at the resume does not bring the card up in play.
        Resume(ui);
        // The flags are put back to "still loading" by hand so that this pause starts a retry.
        // They turn to loaded after the resume, which leaves the ended pause as the reason for the
        // card to stay hidden.
        HouseAdServerData.Existing.isLoaded = false;
        HouseAdServerData.Existing.isLoadingAd = true;
        Pause(ui);
        Resume(ui);
        HouseAdServerData.Existing.isLoaded = true;
        Host.RunSeconds(3f);
        Assert.False(Card.activeInHierarchy);
    }

    /// <summary>
    /// Each row holds a label for failure messages, the catalogue, and the address of a fake
    /// picture or null. The huge row repeats one well-formed entry 3000 times, about 315,000
    /// characters, so its size is what is wrong with it.
    /// </summary>
    public static IEnumerable<object[]> Hostile() => new[]
    {
        new object[] { "not JSON", "[{\"id\": \"com.a.b\", ", null },
        new object[] { "a member missing", "[{\"id\":\"com.a.b\",\"name\":\"x\",\"image_url\":\"https://img.test/promo/a.png\",\"value\":\"1\"}]", null },
        new object[] { "a member that is not text", "[{\"id\":\"com.a.b\",\"name\":\"x\",\"image_url\":\"https://img.test/promo/a.png\",\"value\":1,\"desc\":\"\"}]", null },
        new object[] { "huge", "[" + string.Join(",", Enumerable.Repeat(Entry("com.a.b", "https://img.test/promo/a.png"), 3000)) + "]", null },
        new object[] { "not a list", "{\"games\": []}", null },
        new object[] { "a picture that is not one", "[" + Entry("com.a.b", "https://img.test/promo/fake.png") + "]", "https://img.test/promo/fake.png" },
        new object[] { "a picture not over https", "[" + Entry("com.a.b", "http://img.test/promo/a.png") + "]", null },
        new object[] { "a picture on the disk", "[" + Entry("com.a.b", "file:///etc/passwd") + "]", null },
        new object[] { "an id that is not a package", "[" + Entry("Level_Id_String_Pref", "https://img.test/promo/a.png") + "]", null },
        new object[] { "an id with path characters", "[" + Entry("../../prefs.json", "https://img.test/promo/a.png") + "]", null },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_catalogue_gives_no_advert_one_log_line_and_changes_nothing_else(string what, string catalogue, string fakeImage)
    {
        // The request succeeds but returns HTML, so the refusal has to come from examining the
        // bytes.
        if (fakeImage != null) _http.Images[fakeImage] = System.Text.Encoding.UTF8.GetBytes("<html>not a picture</html>");
        // One row uses this progress key as its id. Planting a known 0 shows whether showing an
        // advert could count it up.
        Prefs.SetInt("Level_Id_String_Pref", 0);
        var ui = To_Kitchen(catalogue);
        int cash = Prefs.GetInt(PrefKeys.TotalCash_Pref);
        // Collects the log lines that may report a refusal. The test wants exactly one per
        // catalogue, so a new message with one of these prefixes would change the count.
        List<string> Lines() => Debug.Lines.Where(l => l.Text.StartsWith("House ads") || l.Text.StartsWith("ERROR") || l.Text.StartsWith("----------------")
                                                       || l.Text.StartsWith("Refused")).Select(l => l.Text).ToList();
        // A picture is looked for in the cache off the frame before it is asked for, so its refusal comes when that is done.
        Assert.True(RunUntilBackground(() => Lines().Count > 0), what + ": nothing was logged");
        // These frames and the pause below give a second log line or a late card the chance to
        // appear before the checks.
        Host.Run(30);
        Pause(ui);
        Host.RunSeconds(3f);
        Assert.False(Card.activeInHierarchy, what);
        var lines = Lines();
        Assert.True(lines.Count == 1, what + ": " + string.Join(" | ", lines));
        Assert.Equal(0, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.Equal(cash, Prefs.GetInt(PrefKeys.TotalCash_Pref));
        Assert.Empty(Directory.GetFiles(DataDir, "HouseAd_*"));
        // Covers the http and file rows: their addresses must be turned down before the fetcher is
        // asked.
        Assert.DoesNotContain(_http.Requests, r => !r.StartsWith("https://"));
    }

    [Fact]
    public void A_display_counter_lives_under_its_own_prefix_so_an_entry_cannot_write_a_progress_key()
    {
        // The suffix .x makes the id pass as a package name, where the bare key is refused in the
        // table above. The counter key is HouseAd_Shown_ plus the id, so the progress key stays 0.
        var ui = To_Kitchen("[" + Entry("Level_Id_String_Pref.x", "https://img.test/promo/Cake_Shop.png") + "]");
        Pause(ui);
        Assert.True(Card.activeInHierarchy);
        Assert.Equal(1, Prefs.GetInt("HouseAd_Shown_Level_Id_String_Pref.x"));
        Assert.Equal(0, Prefs.GetInt("Level_Id_String_Pref"));
    }

    /// <summary>
    /// The names cover both kinds of slash, a colon, an empty name and percent-encoded dots. The
    /// result must sit directly in the data folder, not in a subfolder, and must not be the name of
    /// the preferences file.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..\\..\\evil.png")]
    [InlineData("a:b/c.png")]
    [InlineData("")]
    [InlineData("%2e%2e%2fprefs.json")]
    public void A_cached_picture_stays_inside_the_data_folder_under_a_safe_name(string name)
    {
        var path = WebRequests.Cache_Path(name);
        Assert.Equal(Path.GetFullPath(DataDir), Path.GetDirectoryName(path));
        Assert.StartsWith("HouseAd_", Path.GetFileName(path));
        Assert.NotEqual("prefs.json", Path.GetFileName(path));
    }

    [Fact]
    public void A_local_catalogue_file_serves_without_the_network()
    {
        var file = Path.Combine(DataDir, "catalogue.json");
        File.WriteAllText(file, Three);
        // No catalogue text is registered with the fake, so the file is the one source that can
        // make the data load.
        HouseAd_Settings.Catalogue_File = file;
        var ui = To_Kitchen(null);
        Assert.True(RunUntilBackground(() => HouseAdServerData.Existing.isLoaded));
        Pause(ui);
        Assert.True(Card.activeInHierarchy);
        Assert.DoesNotContain(Catalogue, _http.Requests);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("too large")]
    public void A_local_catalogue_that_is_not_a_plain_file_of_its_size_is_refused_at_once(string kind)
    {
        // The planted kinds need Linux; elsewhere the case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var file = Path.Combine(DataDir, "catalogue.json");
        Platform.Storage.DamagedFileTests.Plant(kind, file);
        string error = null, text = null;
        // One of the two callbacks must answer. Opening a pipe without a writer blocks and
        // /dev/zero never ends, so the bounded wait turns a hang into a failure.
        WebRequests.Read_File(file, e => error = e, t => text = t);
        Assert.True(RunUntilBackground(() => error != null || text != null, 10), "the read hung");
        Assert.Null(text);
        Assert.Contains("was not read", error);
    }

    [Fact]
    public void Control_characters_in_catalogue_entries_reach_the_log_escaped()
    {
        Debug.Clear();
        // The component is fed directly, without a scene or fetcher. The doubled backslashes leave
        // JSON escapes in the text, which the parser turns into real control characters; the log
        // must then print them as \0, \n and \e on a single line.
        new GameObject("ads").AddComponent<HouseAdServerData>().Processjson("[{\"id\":\"bad\\u0000id\\nforged line\\u001b[31m\",\"name\":\"n\",\"image_url\":\"https://x.example/p.png\",\"value\":\"v\",\"desc\":\"d\"}]");
        var line = Assert.Single(Debug.Lines, l => l.Text.Contains("left out"));
        Assert.Contains("bad\\0id\\nforged line\\e[31m", line.Text);
        Assert.DoesNotContain("\n", line.Text);
        Assert.DoesNotContain("\0", line.Text);
    }
}
