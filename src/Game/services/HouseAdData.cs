using System.Text.Json;

namespace Kitchen;

/// <summary>One entry of the older house-advert catalogue (all its members are text).</summary>
public class AdData
{
    public string id_android, id_ios, name, image_url, value_ios, value_android, desc;
}

/// <summary>An entry of the older catalogue whose picture is ready to show.</summary>
public class MyAd
{
    public string id_android, id_ios, name, value_ios, value_android, desc;
    public Sprite image;
}

/// <summary>
/// The older reader of the maker's house adverts ("chapter_CrossPromotion_new.json", with an Android and an
/// iOS identifier per game). It reads the catalogue at start-up, fetches an entry's picture on request and
/// shows it on its panel. The pause menu uses <see cref="HouseAdServerData"/>; this one reads the older
/// format with the same care: https pictures only, picture names kept inside the data folder, size limits,
/// and entries that cannot be used left out with one log line.
/// </summary>
public class HouseAdData : Behaviour
{
    /// <summary>Panels shown with the opening animation; later ones just appear.</summary>
    public const int Animated_Shows = 10;

    public List<AdData> adData = new();
    public MyAd ad;
    public string url;
    public int currentAd;
    public bool isLoaded;
    public bool isLoaded1;
    public GameObject AdImage;
    public GameObject panel;
    public bool isShow;
    public string deviceInfo = "_p.jpg";

    int _fetch;
    static readonly string[] Members = { "id_ios", "id_android", "name", "image_url", "value_ios", "value_android", "desc" };

    protected internal override void Start()
    {
        currentAd = Prefs.GetInt(PrefKeys.houseAdCounter);
        url = HouseAd_Settings.Older_Catalogue_Url;
        WebRequests.Get(url, e => Debug.Log("ERROR: " + e), t => { if (this != null) Processjson(t); });
    }

    /// <summary>Takes a downloaded catalogue: its usable entries, in order; the panel shows when the first one is active.</summary>
    public void Processjson(string text)
    {
        Debug.Log("House ads (older catalogue): " + Clip(text, 200));
        var entries = Parse(text, out string problem, out var left);
        if (entries == null)
        {
            Debug.LogWarning("House ads: the older catalogue was not used: " + problem);
            return;
        }
        if (left.Count > 0) Debug.LogWarning($"House ads: {left.Count} older catalogue entr{(left.Count == 1 ? "y" : "ies")} left out: {string.Join(", ", left)}");
        adData.AddRange(entries);
        if (adData.Count > 0 && adData[0].value_android == "1" && panel != null) panel.SetActive(true);
    }

    // Catalogue text comes from a server: cut, and shown with its control characters escaped.
    static string Clip(string s, int n) => s == null ? "" : Printable.Escape(s.Length <= n ? s : s[..n] + "...");

    /// <summary>
    /// The usable entries of an older catalogue, or null with the reason the whole text cannot be used. An
    /// entry is usable when it is an object whose seven members are text (numbers are taken as their text),
    /// its Android identifier is a package identifier and its picture an https address (on the picture host,
    /// if one is set); <paramref name="left"/> names the others.
    /// </summary>
    public static List<AdData> Parse(string text, out string problem, out List<string> left)
    {
        left = new List<string>();
        using var doc = HouseAd_Settings.Open_Catalogue(text, out problem);
        if (doc == null) return null;
        var list = new List<AdData>();
        int i = 0;
        foreach (var el in doc.RootElement.EnumerateArray())
        {
            var (entry, why) = Entry(el);
            if (entry != null) list.Add(entry);
            else left.Add($"entry {i}{(el.ValueKind == JsonValueKind.Object && el.TryGetProperty("id_android", out var id) && id.ValueKind == JsonValueKind.String ? $" \"{Clip(id.GetString(), 40)}\"" : "")} ({why})");
            i++;
        }
        return list;
    }

    static (AdData, string) Entry(JsonElement el)
    {
        if (el.ValueKind != JsonValueKind.Object) return (null, "it is not an object");
        var v = new string[Members.Length];
        for (int m = 0; m < Members.Length; m++)
        {
            if (!el.TryGetProperty(Members[m], out var p)) return (null, $"it has no \"{Members[m]}\"");
            if (p.ValueKind == JsonValueKind.String) v[m] = p.GetString();
            else if (p.ValueKind == JsonValueKind.Number) v[m] = p.GetRawText();
            else return (null, $"its \"{Members[m]}\" is not text");
        }
        var e = new AdData { id_ios = v[0], id_android = v[1], name = v[2], image_url = v[3], value_ios = v[4], value_android = v[5], desc = v[6] };
        if (!HouseAdServerData.Is_Package_Id(e.id_android)) return (null, "its Android id is not a package identifier");
        if (!HouseAdServerData.Image_Allowed(e.image_url))
            return (null, "its picture is not an https address" + (HouseAd_Settings.Image_Host != "" ? " on " + HouseAd_Settings.Image_Host : ""));
        return (e, null);
    }

    /// <summary>Entry <paramref name="id"/> of the catalogue, or null.</summary>
    public AdData GetAdData(int id) => id >= 0 && id < adData.Count ? adData[id] : null;

    /// <summary>Fetches the picture of entry <paramref name="countId"/> (past the end: the first, and the counter goes back to 0), unless it is inactive.</summary>
    public void DownloadImages(int countId)
    {
        if (adData.Count == 0) return;
        if (countId < 0 || countId >= adData.Count)
        {
            countId = 0;
            Prefs.SetInt(PrefKeys.houseAdCounter, 0);
        }
        currentAd = countId;
        var e = adData[countId];
        if (e.value_android != "1") return;
        int fetch = ++_fetch;
        WebRequests.GetTexture(e.image_url,
            error => Debug.Log("---------------- ERROR ---------------- " + error),
            texture =>
            {
                if (fetch != _fetch || this == null) return;
                if (texture == null) { Debug.Log("---------------- ERROR ----------------Some null Type"); return; }
                ad = new MyAd
                {
                    id_android = e.id_android, id_ios = e.id_ios, name = e.name, image = Sprite.Create(texture),
                    value_ios = e.value_ios, value_android = e.value_android, desc = e.desc,
                };
                isLoaded = true;
            }, true);
    }

    /// <summary>Shows the ready picture on the panel: with its opening animation for the first ten panels, then plainly.</summary>
    public void ShowHouseAd()
    {
        if (!isLoaded || ad == null) return;
        var img = AdImage != null ? AdImage.GetComponent<Image>() : null;
        if (img != null) img.sprite = ad.image;
        int shown = Prefs.GetInt(PrefKeys.HouseAdTottleCount);
        if (panel != null)
        {
            panel.SetActive(true);
            if (shown <= Animated_Shows) panel.GetComponent<ShowHouseAdAnimation>()?.OnOpenBtnClick();
        }
        Prefs.SetInt(PrefKeys.HouseAdTottleCount, shown + 1);
    }

    /// <summary>The picture's button: the store page of the catalogue's first game (only for a well-formed identifier).</summary>
    public void ClickADBtn()
    {
        var first = GetAdData(0);
        if (first != null && HouseAdServerData.Is_Package_Id(first.id_android)) Services.Links.Open(HouseAd_Settings.Store_Page + first.id_android);
    }
}
