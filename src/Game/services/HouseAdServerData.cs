using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kitchen;

/// <summary>Where the house adverts come from (settings; the environment can point them elsewhere).</summary>
public static class HouseAd_Settings
{
    public const string Url_Variable = "KITCHEN_HOUSE_ADS_URL", File_Variable = "KITCHEN_HOUSE_ADS_FILE", Image_Host_Variable = "KITCHEN_HOUSE_ADS_IMAGE_HOST";
    public const string Default_Catalogue_Url = "https://static.example.com/Quillanova/AndroidCrossPromotion.json";
    public const string Default_Older_Catalogue_Url = "https://static.example.com/Quillanova/chapter_CrossPromotion_new.json";
    /// <summary>The catalogue's address on the maker's file host.</summary>
    public static string Catalogue_Url = Env(Url_Variable) ?? Default_Catalogue_Url;
    /// <summary>The older catalogue's address (read by <see cref="HouseAdData"/>, which the pause menu does not use).</summary>
    public static string Older_Catalogue_Url = Default_Older_Catalogue_Url;
    /// <summary>A catalogue file on this machine to read instead of the address (null: use the address).</summary>
    public static string Catalogue_File = Env(File_Variable);
    /// <summary>The only host pictures are fetched from (empty: any https host).</summary>
    public static string Image_Host = Env(Image_Host_Variable) ?? "";
    /// <summary>The store page of a promoted app: this address followed by its package identifier.</summary>
    public static string Store_Page = "https://play.example.com/store/apps/details?id=";
    public const int Max_Catalogue_Bytes = 256 * 1024;
    public const int Max_Entries = 100;
    /// <summary>The prefix of the cached pictures' file names in the data folder.</summary>
    public const string Cache_Prefix = Picture_Cache.File_Prefix;

    /// <summary>
    /// A catalogue's text as a JSON list of games within the limits, or null with the reason it cannot be used
    /// (empty, too large, not JSON, not a list, too many entries). The caller disposes the document.
    /// </summary>
    internal static JsonDocument Open_Catalogue(string text, out string problem)
    {
        problem = null;
        if (text == null) { problem = "it is empty"; return null; }
        if (text.Length > Max_Catalogue_Bytes) { problem = $"it is too large ({text.Length} characters, at most {Max_Catalogue_Bytes})"; return null; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 }); }
        catch (JsonException ex) { problem = "it is not JSON (" + ex.Message.Split('\n')[0] + ")"; return null; }
        if (doc.RootElement.ValueKind != JsonValueKind.Array) { doc.Dispose(); problem = "it is not a list of games"; return null; }
        int n = doc.RootElement.GetArrayLength();
        if (n > Max_Entries) { doc.Dispose(); problem = $"it lists too many games ({n}, at most {Max_Entries})"; return null; }
        return doc;
    }

    /// <summary>Catalogue text for the log: cut to 40 characters, its control characters (a line feed included) escaped.</summary>
    internal static string Clip(string s) => s == null ? "" : Printable.Escape(s.Length <= 40 ? s : s[..40] + "...");

    static string Env(string name) { var v = Environment.GetEnvironmentVariable(name); return string.IsNullOrWhiteSpace(v) ? null : v; }

    /// <summary>Back to the built-in settings, ignoring the environment (tests).</summary>
    public static void Reset()
    {
        Catalogue_Url = Default_Catalogue_Url; Older_Catalogue_Url = Default_Older_Catalogue_Url; Catalogue_File = null; Image_Host = "";
    }
}

/// <summary>One entry of the catalogue.</summary>
public class AdDateFromServer
{
    public string id, name, image_url, value, desc;
}

/// <summary>The entry whose picture is ready to show.</summary>
public class Ad
{
    public string id, name, value, desc;
    public Sprite image;
}

/// <summary>
/// The house adverts of the maker's other games: the catalogue is read once at start-up, the picture of the
/// current entry whose app is not installed is fetched (built in, cached, or downloaded), the pause menu shows
/// it, and the entries take turns between pauses. Lives for the whole run.
/// </summary>
public class HouseAdServerData : Behaviour
{
    static HouseAdServerData _instance;
    public static HouseAdServerData Instance => Existing;
    /// <summary>The instance if one lives, without making one.</summary>
    public static HouseAdServerData Existing => _instance != null && !_instance.destroying ? _instance : null;
    /// <summary>Seconds before a pause that found the picture still on its way asks again.</summary>
    public const float Show_Retry = 2f;

    public List<AdDateFromServer> adData = new();
    public Ad ad;
    public string url;
    public int currentAd;
    public bool isLoaded;
    public bool isLoaded1;
    public bool isLoadingAd;
    public GameObject AdImage;
    public GameObject panel;
    public bool isShow;
    public string deviceInfo = "_p.jpg";
    public Routine download_coroutine;
    public bool IsAdAvailableForThisUser = true;
    public int maxAdCounter = 3;
    public int maxRecheckCounter;
    public bool destroying;
    /// <summary>Whether a promoted app is on this machine (a desktop has none of them).</summary>
    public static Func<string, bool> App_Installed = _ => false;

    Routine _retry;
    int _fetch;

    protected internal override void Awake()
    {
        if (Existing != null && !ReferenceEquals(_instance, this))
        {
            destroying = true;
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected internal override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _instance = null;
        // Disk reads and downloads still under way answer a component that is gone: abandon them, so none of
        // them asks for a picture or logs for whatever comes next.
        WebRequests.StopAllCoroutines();
    }

    protected internal override void Start()
    {
        if (destroying) return;
        currentAd = Prefs.GetInt(PrefKeys.houseAdCounter);
        url = HouseAd_Settings.Catalogue_Url;
        if (!string.IsNullOrEmpty(HouseAd_Settings.Catalogue_File)) WebRequests.Read_File(HouseAd_Settings.Catalogue_File, e => Debug.Log("ERROR: " + e), Processjson);
        else WebRequests.Get(url, e => Debug.Log("ERROR: " + e), Processjson);
    }

    // ------------------------------------------------------------------ the catalogue

    static readonly Regex Package_Id = new(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant);
    static readonly string[] Members = { "id", "name", "image_url", "value", "desc" };

    /// <summary>A store package identifier: dot-separated words of letters, digits and underscores, each starting with a letter.</summary>
    public static bool Is_Package_Id(string id) => id != null && id.Length <= 150 && Package_Id.IsMatch(id);

    public void Processjson(string text)
    {
        var entries = Parse(text, out string problem);
        if (entries == null)
        {
            Debug.LogWarning("House ads: the catalogue was not used: " + problem);
            return;
        }
        var usable = new List<AdDateFromServer>();
        var left = new List<string>();
        foreach (var e in entries)
        {
            string why = !Is_Package_Id(e.id) ? "its id is not a package identifier"
                : !Image_Allowed(e.image_url) ? "its picture is not an https address" + (HouseAd_Settings.Image_Host != "" ? " on " + HouseAd_Settings.Image_Host : "")
                : null;
            if (why == null) usable.Add(e); else left.Add($"\"{HouseAd_Settings.Clip(e.id)}\" ({why})");
        }
        if (left.Count > 0) Debug.LogWarning($"House ads: {left.Count} catalogue entr{(left.Count == 1 ? "y" : "ies")} left out: {string.Join(", ", left)}");
        maxRecheckCounter = usable.Count;
        adData.AddRange(usable);
        LoadHouseAd();
    }

    /// <summary>The catalogue's entries, or null with the reason it cannot be used.</summary>
    public static List<AdDateFromServer> Parse(string text, out string problem)
    {
        using var doc = HouseAd_Settings.Open_Catalogue(text, out problem);
        if (doc == null) return null;
        var list = new List<AdDateFromServer>();
        int i = 0;
        foreach (var el in doc.RootElement.EnumerateArray())
        {
            if (el.ValueKind != JsonValueKind.Object) { problem = $"entry {i} is not an object"; return null; }
            var v = new string[Members.Length];
            for (int m = 0; m < Members.Length; m++)
            {
                if (!el.TryGetProperty(Members[m], out var p) || p.ValueKind != JsonValueKind.String) { problem = $"entry {i} has no text \"{Members[m]}\""; return null; }
                v[m] = p.GetString();
            }
            list.Add(new AdDateFromServer { id = v[0], name = v[1], image_url = v[2], value = v[3], desc = v[4] });
            i++;
        }
        return list;
    }

    internal static bool Image_Allowed(string address)
    {
        if (!Services.Links.IsSafe(address, out var uri)) return false;
        string host = HouseAd_Settings.Image_Host;
        return string.IsNullOrEmpty(host) || string.Equals(uri.Host, host, StringComparison.OrdinalIgnoreCase);
    }

    public static string Counter_Key(string id) => PrefKeys.HouseAd_Shown(id);

    public int CheckAnyAvailableAds()
    {
        for (int i = 0; i < adData.Count; i++) if (adData[i].value == "1") return i;
        return -1;
    }

    public bool CheckAppInstall(string bundleId)
    {
        try { return App_Installed(bundleId); }
        catch (Exception) { return false; }
    }

    // ------------------------------------------------------------------ choosing and fetching

    public void LoadHouseAd()
    {
        while (currentAd < 0 || currentAd >= adData.Count || adData[currentAd].value != "1")
        {
            currentAd = CheckAnyAvailableAds();
            if (currentAd == -1)
            {
                currentAd = 0;
                Prefs.SetInt(PrefKeys.houseAdCounter, 0);
                return;
            }
            Prefs.SetInt(PrefKeys.houseAdCounter, currentAd);
        }
        isLoadingAd = true;
        bool lastInstalled = false;
        for (int i = 0; i < adData.Count; i++)
        {
            if (CheckAppInstall(adData[currentAd].id))
            {
                lastInstalled = true;
                currentAd = (currentAd + 1) % adData.Count;
                continue;
            }
            lastInstalled = false;
            if (Prefs.GetInt(Counter_Key(adData[i].id)) < maxAdCounter) { RequestDownloadImageService(adData[currentAd]); return; }
        }
        if (!lastInstalled) { RequestDownloadImageService(adData[currentAd]); return; }
        IsAdAvailableForThisUser = false;
        currentAd = (currentAd + 1) % adData.Count;
        Prefs.SetInt(PrefKeys.houseAdCounter, currentAd);
    }

    void RequestDownloadImageService(AdDateFromServer e)
    {
        int fetch = ++_fetch;
        WebRequests.GetTexture(e.image_url,
            error => Debug.Log("---------------- ERROR ---------------- " + error),
            texture =>
            {
                if (fetch != _fetch || this == null) return;   // a later fetch has taken over
                if (texture == null) { Debug.Log("---------------- ERROR ----------------Some null Type"); return; }
                ad = new Ad { id = e.id, name = e.name, image = Sprite.Create(texture), value = e.value, desc = e.desc };
                isLoaded = true;
                isLoadingAd = false;
                var img = AdImage != null ? AdImage.GetComponent<Image>() : null;
                if (img != null) img.sprite = ad.image;
            }, true);
    }

    // ------------------------------------------------------------------ showing

    /// <summary>Shows the ready advert in the pause menu. True when shown, or when a retry is on its way.</summary>
    public bool ShowHouseAd()
    {
        if (!isLoaded)
        {
            if (isLoadingAd)
            {
                // Real time: the pause holds game time, and a retry must not show the card after the pause.
                if (_retry == null) _retry = StartCoroutine(Retry_Show());
                return true;
            }
            LoadHouseAd();
            if (!isLoaded) return false;   // a built-in or cached picture is ready at once; a download is not
        }
        if (panel == null) return false;
        Debug.Log("in show House Ad");
        var img = AdImage != null ? AdImage.GetComponent<Image>() : null;
        if (img != null && ad != null) img.sprite = ad.image;
        if (currentAd >= 0 && currentAd < adData.Count)
        {
            string key = Counter_Key(adData[currentAd].id);
            Prefs.SetInt(key, Prefs.GetInt(key) + 1);
        }
        panel.SetActive(true);
        if (panel.transform.childCount > 0) panel.transform.GetChild(0).gameObject.SetActive(true);
        panel.GetComponent<ShowHouseAdAnimation>()?.OnOpenBtnClick();
        if (currentAd >= adData.Count) currentAd = 0;
        Prefs.SetInt(PrefKeys.houseAdCounter, currentAd);
        isLoaded = false;
        return true;
    }

    IEnumerator<object> Retry_Show()
    {
        yield return new WaitForSecondsRealtime(Show_Retry);
        _retry = null;
        if (panel != null && panel.transform.parent != null && panel.transform.parent.gameObject.activeInHierarchy) ShowHouseAd();
    }

    public void DisableAd(bool val)
    {
        if (_retry != null) { StopCoroutine(_retry); _retry = null; }
        if (panel == null || !panel.activeSelf) return;
        if (panel.transform.childCount > 0) panel.transform.GetChild(0).gameObject.SetActive(false);
        panel.SetActive(false);
        if (val) LoadHouseAd();
    }

    /// <summary>The picture's button: the promoted app's store page (only for a well-formed identifier), then the card goes.</summary>
    public void ClickADBtn()
    {
        if (ad != null && Is_Package_Id(ad.id)) Services.Links.Open(HouseAd_Settings.Store_Page + ad.id);
        DisableAd(false);
    }

    /// <summary>The next entry for the next pause (after the card was closed).</summary>
    public void LoadNext()
    {
        currentAd = adData.Count == 0 ? 0 : (currentAd + 1) % adData.Count;
        Prefs.SetInt(PrefKeys.houseAdCounter, currentAd);
        LoadHouseAd();
    }

    public void StopImageDownload()
    {
        _fetch++;
        WebRequests.StopAllCoroutines();
        StopAllCoroutines();
        _retry = null;
    }

    public static float DeviceDiagonalSizeInInches()
    {
        float w = Screen.width / Screen.dpi, h = Screen.height / Screen.dpi;
        float inches = MathF.Sqrt(w * w + h * h);
        Debug.Log("Getting device inches: " + inches);
        return inches;
    }
}

/// <summary>The house advert's card: slides in when shown; its close button slides it out and prepares the next entry.</summary>
public class ShowHouseAdAnimation : Behaviour
{
    public GameObject adPanel;
    public float Slide = 0.35f;
    float _t = 1f;
    bool _closing;

    public void OnOpenBtnClick()
    {
        if (adPanel != null) adPanel.SetActive(true);
        _closing = false;
        _t = 0f;
    }

    public void OnCloseBtnClick()
    {
        if (_closing) return;
        _closing = true;
        _t = 0f;
        StartCoroutine(Close_Then_Next());
    }

    IEnumerator<object> Close_Then_Next()
    {
        yield return new WaitForSecondsRealtime(1f);
        DisableAd();
        _closing = false;
        LoadNext();
    }

    public void LoadNext()
    {
        var data = GetComponent<HouseAdServerData>() ?? HouseAdServerData.Existing;
        data?.LoadNext();
    }

    public void DisableAd()
    {
        if (adPanel != null)
        {
            adPanel.SetActive(false);
            if (adPanel.transform.parent != null) adPanel.transform.parent.gameObject.SetActive(false);
        }
    }

    protected internal override void Update()
    {
        if (adPanel == null || _t >= 1f) return;
        _t = MathF.Min(1f, _t + Time.unscaledDeltaTime / Slide);
        var rect = adPanel.GetComponent<UIRect>();
        if (rect == null) return;
        float u = _closing ? _t : 1f - _t;
        u = u * u;
        rect.anchoredPosition = new Vector2(-40f + 460f * u, rect.anchoredPosition.y);
    }
}

/// <summary>
/// HTTP and file reads for the house adverts. Every request keeps its own picture name, so two fetches under
/// way at once cannot write one picture under the other's name; disk work runs off the frame.
/// </summary>
public static class WebRequests
{
    static int _generation;

    public static void Get(string url, Action<string> onError, Action<string> onSuccess)
    {
        int gen = _generation;
        Services.Http.GetText(url, r =>
        {
            if (gen != _generation) return;
            if (!r.Ok) onError?.Invoke(r.Error);
            else onSuccess?.Invoke(r.Text);
        });
    }

    /// <summary>Reads a text file (a local catalogue) off the frame, with the catalogue's size limit.</summary>
    public static void Read_File(string path, Action<string> onError, Action<string> onSuccess)
    {
        int gen = _generation;
        Task.Run(() =>
        {
            string text = null, error = null;
            // Checked before it is opened: a pipe or a device (/dev/zero) is refused, not read until memory runs out.
            if (DataFolder.TryReadFile(path, HouseAd_Settings.Max_Catalogue_Bytes, out var bytes, out var refusal))
            {
                try { text = new System.Text.UTF8Encoding(false, true).GetString(bytes); }
                catch (System.Text.DecoderFallbackException) { error = $"the catalogue file \"{path}\" is not UTF-8 text"; }
            }
            else error = refusal == null ? $"no catalogue file \"{path}\"" : $"the catalogue file \"{path}\" was not read: {refusal}";
            Services.RunOnMainThread(() =>
            {
                if (gen != _generation) return;
                if (error != null) onError?.Invoke(error); else onSuccess?.Invoke(text);
            });
        });
    }

    /// <summary>The picture's file name: the address's last part.</summary>
    public static string Image_Name(string url)
    {
        if (string.IsNullOrEmpty(url)) return "";
        int q = url.IndexOfAny(new[] { '?', '#' });
        string path = q >= 0 ? url[..q] : url;
        int slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }

    /// <summary>The cache file for a picture name: reduced to letters, digits, '-', '_' and '.', inside the data folder.</summary>
    public static string Cache_Path(string imageName) => Picture_Cache.Path_For(imageName);

    public static void GetTexture(string url, Action<string> onError, Action<Texture2D> onSuccess, bool is_cache)
    {
        int gen = _generation;
        string name = Image_Name(url);
        int dot = name.IndexOf('.');
        var builtIn = House_Ad_Pictures.Find("Textures/" + (dot >= 0 ? name[..dot] : name));
        if (builtIn != null) { onSuccess?.Invoke(builtIn); return; }
        string cache;
        try { cache = Cache_Path(name); }
        catch (ArgumentException ex) { onError?.Invoke(ex.Message); return; }
        Task.Run(() =>
        {
            byte[] bytes = Picture_Cache.Read(cache);
            var cached = bytes != null ? Texture2D.FromEncoded(name, bytes) : null;
            Services.RunOnMainThread(() =>
            {
                if (gen != _generation) return;
                if (cached != null) { onSuccess?.Invoke(cached); return; }
                Download(url, name, cache, gen, onError, onSuccess);
            });
        });
    }

    static void Download(string url, string name, string cache, int gen, Action<string> onError, Action<Texture2D> onSuccess)
    {
        Services.Http.GetImage(url, r =>
        {
            if (gen != _generation) return;
            if (!r.Ok) { onError?.Invoke(r.Error); return; }
            var texture = Texture2D.FromEncoded(name, r.Bytes);
            if (texture == null) { onError?.Invoke("The answer is not a PNG or JPEG picture"); return; }
            var bytes = r.Bytes;
            Task.Run(() => Picture_Cache.Write(cache, bytes));
            onSuccess?.Invoke(texture);
        });
    }

    public static void StopAllCoroutines()
    {
        _generation++;
        Services.Http.CancelAll();
    }
}

/// <summary>The kitchen's place for the house advert: hands its card and picture to the advert component, which outlives the scene.</summary>
public class HouseAd_Slot : Behaviour
{
    public GameObject Panel, Ad_Image;

    protected internal override void Awake() => Register();
    protected internal override void OnEnable() => Register();

    void Register()
    {
        var data = HouseAdServerData.Existing;
        if (data == null) return;
        data.panel = Panel;
        data.AdImage = Ad_Image;
        var img = Ad_Image != null ? Ad_Image.GetComponent<Image>() : null;
        if (img != null && data.ad != null) img.sprite = data.ad.image;
    }

    public void Click() => HouseAdServerData.Existing?.ClickADBtn();
}
