/*
 * Computes small pictures pixel by pixel, so they need no image files. Each method fills an array
 * of n * n colours row by row, index y * n + x, and hands it to a new Texture2D; the star and the
 * clock also wrap theirs in a Sprite. Nothing is cached here, so a caller that needs a picture
 * often should keep it.
 */
namespace Kitchen;

/// <summary>Pictures of the kitchen drawn by code: recipe cards, stars and icons.</summary>
public static partial class Gameplay_2
{
    static readonly Dictionary<Recipe, Color> RecipeColors = new()
    {
        [Recipe.GreenTea] = Color.Hex("#7FB069"), [Recipe.MilkTea] = Color.Hex("#C8A27A"), [Recipe.Chees_Omelete] = Color.Hex("#F2C14E"),
        [Recipe.Scrambled_Egg] = Color.Hex("#F6D365"), [Recipe.Strawberry_Shake] = Color.Hex("#F28DA0"), [Recipe.CocoIceCreemShake] = Color.Hex("#8B5E3C"),
        [Recipe.Chicken_Corn_Soup] = Color.Hex("#E9C46A"), [Recipe.Prawn_Soup] = Color.Hex("#F4A261"), [Recipe.Americano_Coffee] = Color.Hex("#6F4E37"),
        [Recipe.ColdCoffee] = Color.Hex("#A47551"), [Recipe.WestrenOmelete] = Color.Hex("#E76F51"), [Recipe.CornedBeefOmelete] = Color.Hex("#B5651D"),
        [Recipe.IceCreemMangoShake] = Color.Hex("#FFB347"), [Recipe.Italian_Florentine_Soup] = Color.Hex("#8AB17D"), [Recipe.Coffee] = Color.Hex("#5C4033"),
        [Recipe.ShrimpOmelete] = Color.Hex("#FF8C69"), [Recipe.Chocolate_Cake] = Color.Hex("#4B2E2B"), [Recipe.Pizza_Fajita] = Color.Hex("#D1495B"),
    };

    /// <summary>
    /// A recipe without an entry gets a neutral grey instead of an exception, so a new recipe still
    /// has a picture.
    /// </summary>
    static Color ColorOf(Recipe r) => RecipeColors.TryGetValue(r, out var c) ? c : Color.Hex("#888888");

    /// <summary>A recipe's picture: a dish in the recipe's colour on a warm card.</summary>
    internal static Texture2D RecipePicture(Recipe r)
    {
        const int n = 48;
        var px = new Color[n * n];
        var food = ColorOf(r);
        var card = Color.Hex("#FFF4E0");
        var plate = Color.white;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // The half pixel centres the dish between columns 23 and 24; the extra 2 moves its
                // centre to row 26.
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f - 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color c = card;
                // The tests run from the largest disc to the smallest, and later ones overwrite
                // earlier ones, so their order matters. At x = 17, y = 20, d is about 8.8: rim,
                // plate and food are painted in turn, then the highlight wins.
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

    /// <summary>A five-pointed star, gold on transparent.</summary>
    internal static Sprite StarSprite()
    {
        const int n = 48;
        var px = new Color[n * n];
        var gold = Color.Hex("#FFC83D");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n * 2f - 1f, v = 1f - (y + 0.5f) / n * 2f;
                float a = MathF.Atan2(v, u), r = MathF.Sqrt(u * u + v * v);
                // Radius of a star outline at this angle: between the inner and outer points.
                float k = MathF.Abs(((a - MathF.PI / 2f) / (2f * MathF.PI / 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
                // k is 1 at a point and 0 in a notch: straight up gives radius 0.98, 36 degrees
                // away gives 0.42. Squaring k pulls the sides inwards; at k = 0.5 the radius is
                // 0.56, not 0.70.
                float edge = Mathf.Lerp(0.42f, 0.98f, k * k);
                px[y * n + x] = r <= edge ? gold : new Color(1, 1, 1, 0);
            }
        var t = new Texture2D("ui/star", n, n);
        t.SetPixels(px);
        return new Sprite("ui/star", t);
    }

    /// <summary>A round clock face.</summary>
    internal static Sprite ClockSprite()
    {
        const int n = 40;
        var px = new Color[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f + 0.5f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color c = new(1, 1, 1, 0);
                if (d < 19f) c = Color.Hex("#264653");
                if (d < 16f) c = Color.white;
                // Drawn last so the hands lie on the face. Each is two pixels wide, since offsets
                // run in halves: 12 long towards row 0 and 9 long towards higher x.
                if ((MathF.Abs(dx) < 1.5f && dy < 0 && dy > -12f) || (MathF.Abs(dy) < 1.5f && dx > 0 && dx < 9f)) c = Color.Hex("#E63946");
                px[y * n + x] = c;
            }
        var t = new Texture2D("ui/clock", n, n);
        t.SetPixels(px);
        return new Sprite("ui/clock", t);
    }
}
