/*
 * Drives HouseAdData through a fake HTTP fetcher that serves the catalogue text and pictures from
 * memory. Most tests build a JSON catalogue with Entry and List and hand it to Start, which wires
 * the fetcher, builds a panel with a picture and the reader, and runs the first frames. They then
 * call the reader directly and check its list, the panel, the stored counters and the log.
 * Anything the reader takes up at load, such as pictures and stored counters, is set before Start.
 * Picture work is awaited with RunUntil, which runs on real time.
 */
using Kitchen.Tests.Platform.Services;

namespace Kitchen.Tests.Game.services;

/// <summary>The older house-advert reader, on a small scene with a served catalogue.</summary>
public class OlderHouseAdTests : EngineTest
{
    const string Catalogue = "https://files.test/Quillanova/chapter_CrossPromotion_new.json";
    readonly FakeHttpFetcher _http = new();
    HouseAdData _reader;
    GameObject _panel, _image;

    /// <summary>
    /// The active argument goes into the JSON as it stands, without added quotes. The default
    /// therefore carries its own quotes and gives the text "1", while passing 0 gives a bare JSON
    /// number.
    /// </summary>
    static string Entry(string android, string image, string active = "\"1\"", string ios = "id123") =>
        $"{{\"id_ios\":\"{ios}\",\"id_android\":\"{android}\",\"name\":\"{android}\",\"image_url\":\"{image}\",\"value_ios\":\"1\",\"value_android\":{active},\"desc\":\"a game\"}}";

    static string List(params string[] entries) => "[" + string.Join(",", entries) + "]";

    /// <summary>
    /// Null means that no text is registered for the address, so the request fails. The address and
    /// the fetcher are set before Load because the reader asks for its catalogue within the first
    /// frame.
    /// </summary>
    void Start(string catalogue)
    {
        HouseAd_Settings.Older_Catalogue_Url = Catalogue;
        if (catalogue != null) _http.Texts[Catalogue] = catalogue;
        Services.Http = _http;
        Load("Ads", _ =>
        {
            var canvas = SceneKit.Canvas("HUD");
            _panel = SceneKit.Panel("Older_Ad_Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 300), Color.white).gameObject;
            _panel.AddComponent<ShowHouseAdAnimation>().adPanel = _panel;
            _image = SceneKit.Panel("Picture", _panel.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300, 200), Color.white).gameObject;
            // The panel starts hidden, so a panel seen active later was shown by the code under
            // test.
            _panel.SetActive(false);
            _reader = new GameObject("HouseAdData").AddComponent<HouseAdData>();
            _reader.panel = _panel;
            _reader.AdImage = _image;
        });
        Host.Frame();
        // The request has to be out after a single frame. The three frames that follow give the
        // reader time to handle the answer before a test looks at the result.
        Assert.Contains(Catalogue, _http.Requests);
        Host.Run(3);
    }

    /// <summary>
    /// Measures the limit on the real clock, with a short sleep between frames, because pictures
    /// are loaded and cached outside simulated time. The condition is evaluated once more at the
    /// end, so it must bear repeated calls.
    /// </summary>
    bool RunUntil(Func<bool> c, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!c() && DateTime.UtcNow < until) { Host.Frame(); Thread.Sleep(1); }
        return c();
    }

    /// <summary>
    /// Keeps just the warnings that begin with "House ads", so that a test can count the reader's
    /// own complaints without other log lines getting in.
    /// </summary>
    List<string> Warnings() => Debug.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("House ads")).Select(l => l.Text).ToList();

    [Fact]
    public void Entries_that_cannot_be_used_are_left_out_with_one_line_and_the_panel_shows_when_the_first_is_active()
    {
        // Six items go in. The plain http picture, the name with spaces, the entry lacking members
        // and the bare 7 are dropped, which leaves two entries and one warning that counts four.
        Start(List(
            Entry("com.maker.pizzaparty", "https://img.test/promo/Game_One.png"),
            Entry("com.maker.burgerrush", "http://img.test/promo/Burger_Rush.png"),        // not https
            Entry("not a package", "https://img.test/promo/x.png"),                      // not an identifier
            "{\"id_android\":\"com.maker.nodesc\",\"name\":\"x\"}",                       // members missing
            "7",                                                                         // not an object
            Entry("com.maker.cakeshop", "https://img.test/promo/Game_Two.png", active: "0")));  // a number is its text

        // The kept entries stay in catalogue order. An inactive entry is still kept, since being
        // active decides what is shown and not what is listed.
        Assert.Equal(new[] { "com.maker.pizzaparty", "com.maker.cakeshop" }, _reader.adData.Select(a => a.id_android));
        Assert.Equal("0", _reader.adData[1].value_android);
        var warning = Assert.Single(Warnings());
        Assert.Contains("4 older catalogue entries left out", warning);
        Assert.Contains("com.maker.burgerrush", warning);
        Assert.True(_panel.activeSelf, "the first entry is active: the panel shows");
        Assert.Equal("com.maker.pizzaparty", _reader.GetAdData(0).id_android);
        // Two entries were kept, so index 2 is the first one past the end. GetAdData answers null
        // on either side of the range instead of throwing.
        Assert.Null(_reader.GetAdData(2));
        Assert.Null(_reader.GetAdData(-1));
    }

    [Theory]
    [InlineData("not json", "is not JSON")]
    [InlineData("{\"id_android\":\"com.maker.a\"}", "is not a list of games")]
    [InlineData("too large", "is too large")]
    [InlineData("too many", "lists too many games")]
    public void A_catalogue_that_cannot_be_used_as_a_whole_is_named_once_and_nothing_shows(string catalogue, string said)
    {
        // Attribute arguments must be constants, so these two cases arrive as keywords and are
        // replaced here. The padding alone is as long as the byte limit, and the JSON around it
        // takes the text over.
        if (catalogue == "too large") catalogue = List(Entry("com.maker.a", "https://img.test/a.png" + new string('x', HouseAd_Settings.Max_Catalogue_Bytes)));
        // These entries are well formed and one more than the limit, so the count alone causes the
        // refusal. The whole list is then dropped, not cut to length.
        if (catalogue == "too many") catalogue = List(Enumerable.Range(0, HouseAd_Settings.Max_Entries + 1).Select(i => Entry("com.maker.g" + i, "https://img.test/g.png")).ToArray());
        Start(catalogue);
        Assert.Empty(_reader.adData);
        Assert.Contains(said, Assert.Single(Warnings()));
        Assert.False(_panel.activeSelf);
    }

    [Fact]
    public void Without_the_catalogue_the_error_is_logged_and_the_first_inactive_entry_shows_no_panel()
    {
        Start(null);
        Assert.Contains(Debug.Lines, l => l.Text.StartsWith("ERROR: "));
        Assert.Empty(_reader.adData);

        // Hands the JSON straight to the reader, with no download. The one entry is inactive, so
        // the panel must stay hidden.
        _reader.Processjson(List(Entry("com.maker.a", "https://img.test/a.png", active: "\"0\"")));
        Assert.False(_panel.activeSelf);
    }

    [Fact]
    public void A_picture_is_fetched_for_an_active_entry_only_and_an_index_past_the_end_starts_over()
    {
        // The two pictures differ in width, so the width checked at the end tells which one was
        // loaded.
        _http.Images["https://img.test/promo/Game_One.png"] = HttpFetcherTests.Png(40, 30);
        _http.Images["https://img.test/promo/Game_Two.png"] = HttpFetcherTests.Png(20, 20);
        // The counter is stored before the reader starts. With two entries 5 is out of range, yet
        // it is taken over unchanged until a download corrects it.
        Prefs.SetInt("houseAdCounter", 5);
        Start(List(
            Entry("com.maker.pizzaparty", "https://img.test/promo/Game_One.png"),
            Entry("com.maker.cakeshop", "https://img.test/promo/Game_Two.png", active: "\"0\"")));
        Assert.Equal(5, _reader.currentAd);

        _reader.DownloadImages(1);                      // inactive: nothing is fetched
        Host.Run(3);
        Assert.False(_reader.isLoaded);
        Assert.DoesNotContain("https://img.test/promo/Game_Two.png", _http.Requests);

        // Index 7 with two entries falls back to entry 0. Both the counter in memory and the
        // stored one go from 5 to 0, so the next start begins with the first game too.
        _reader.DownloadImages(7);                      // past the end: the first entry, and the counter goes back to 0
        Assert.True(RunUntil(() => _reader.isLoaded, 5));
        Assert.Equal(0, _reader.currentAd);
        Assert.Equal(0, Prefs.GetInt("houseAdCounter"));
        Assert.Equal(40, _reader.ad.image.texture.width);
        Assert.Equal("com.maker.pizzaparty", _reader.ad.id_android);
    }

    [Fact]
    public void A_picture_name_that_climbs_out_is_cached_inside_the_data_folder()
    {
        // The %2F parts are encoded slashes. Decoded, the name reads ../../escape.png and would
        // point two folders above the data folder.
        const string sly = "https://img.test/promo/..%2F..%2Fescape.png";
        _http.Images[sly] = HttpFetcherTests.Png(8, 8);
        Start(List(Entry("com.maker.sly", sly)));
        _reader.DownloadImages(0);
        Assert.True(RunUntil(() => _reader.isLoaded, 5));
        // The picture can be ready before its file is written, so the cache file gets a wait of
        // its own.
        Assert.True(RunUntil(() => Directory.GetFiles(DataDir).Any(f => f.Contains("escape")), 5), "the picture was not cached");
        var cached = Directory.GetFiles(DataDir).Single(f => f.Contains("escape"));
        // GetFiles looks at the top level only, and the full paths are compared to confirm that
        // the file lies directly in the data folder.
        Assert.Equal(Path.GetFullPath(DataDir), Path.GetDirectoryName(Path.GetFullPath(cached)));
        Assert.False(File.Exists(Path.Combine(DataDir, "..", "..", "escape.png")));
    }

    [Fact]
    public void The_first_ten_panels_open_with_their_animation_then_they_just_show_and_the_button_opens_the_first_games_page()
    {
        _http.Images["https://img.test/promo/Game_One.png"] = HttpFetcherTests.Png(40, 30);
        Start(List(Entry("com.maker.pizzaparty", "https://img.test/promo/Game_One.png"), Entry("com.maker.cakeshop", "https://img.test/c.png")));
        // Without a loaded picture the call must not count as a showing, so the stored count stays
        // 0.
        _reader.ShowHouseAd();                          // nothing ready yet
        Assert.Equal(0, Prefs.GetInt("HouseAdTottleCount"));
        _reader.DownloadImages(0);
        Assert.True(RunUntil(() => _reader.isLoaded, 5));

        var rect = _panel.GetComponent<UIRect>();
        // Rounds 0 to 10 must move the card, and round 11 must leave it at 999. The far position
        // serves as a marker: after one frame, a different x means that the slide has begun.
        for (int shown = 0; shown < 12; shown++)
        {
            _panel.SetActive(false);
            rect.anchoredPosition = new Vector2(999, 0);
            _reader.ShowHouseAd();
            Host.Frame();
            Assert.True(_panel.activeSelf);
            Assert.Same(_reader.ad.image, _image.GetComponent<Image>().sprite);
            // The opening animation slides the card in from the side; a plain show leaves it where it is.
            Assert.Equal(shown <= 10, rect.anchoredPosition.x != 999f);
            // Without this wait a slide still running could move the card in the next round and
            // make a plain show look animated.
            Host.RunSeconds(0.5f);                      // the slide, if any, ends
        }
        // Plain shows are counted as well, so twelve rounds give twelve.
        Assert.Equal(12, Prefs.GetInt("HouseAdTottleCount"));

        _reader.ClickADBtn();
        // The link opener in the test services records addresses, so the cast gives access to what
        // the button opened.
        var opened = ((RecordingLinkOpener)Services.LinkOpener).Opened;
        Assert.Equal(HouseAd_Settings.Store_Page + "com.maker.pizzaparty", Assert.Single(opened).ToString());
    }
}
