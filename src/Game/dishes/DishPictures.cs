namespace Kitchen;

using static KitchenKit;

/// <summary>The dishes' pictures drawn by code, in each dish's colour: the order card's and the LED screen's.</summary>
internal static class DishPictures
{
    /// <summary>A recipe's picture: a dish in the recipe's colour on a warm card.</summary>
    internal static Texture2D RecipePicture(Recipe r)
    {
        const int n = 48;
        var px = new Color[n * n];
        var food = Dishes.ColorOf(r);
        var card = Color.Hex("#FFF4E0");
        var plate = Color.white;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f - 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color c = card;
                if (d < 19f) c = Color.Hex("#E0D5C0");
                if (d < 18f) c = plate;
                if (d < 12f) c = food;
                if (d < 12f && dx < -3 && dy < -3 && d > 7f) c = Color.Lerp(food, Color.white, 0.35f);
                px[y * n + x] = c;
            }
        var t = new Texture2D("recipe/" + r, n, n);
        t.SetPixels(px);
        return t;
    }

    /// <summary>
    /// An order's picture for the LED screen: a card in the dish's colour with the dish on a plate; the top
    /// band is left plain for the dish's name, which the screen's title line writes over it.
    /// </summary>
    internal static Texture2D Led_Picture(Recipe r)
    {
        const int w = 128, h = 72;
        var px = new Color[w * h];
        var food = Dishes.ColorOf(r);
        var card = Color.Lerp(food, Color.Hex("#1D3557"), 0.55f);
        var band = Color.Lerp(card, Color.black, 0.35f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = x - w / 2f + 0.5f, dy = y - 47f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color c = y < 24 ? band : Color.Lerp(card, Color.Lerp(card, Color.white, 0.15f), (y - 24) / (float)h);
                if (y >= 24)
                {
                    if (d < 21f) c = Color.Hex("#D8D2C4");
                    if (d < 19.5f) c = Color.white;
                    if (d < 13f) c = food;
                    if (d < 13f && dx < -3 && dy < -3 && d > 8f) c = Color.Lerp(food, Color.white, 0.35f);
                }
                px[y * w + x] = c;
            }
        var t = new Texture2D("led/" + r, w, h);
        t.SetPixels(px);
        return t;
    }
}
