/*
 * Builds two full-screen panels, a grid with one card per recipe in Practice.Book and a page for a
 * single dish, and hands their widgets to one Recipe_Book component. Build_Recipe_Book needs the
 * menu, the canvas and the home panel already in Parts, and calls Build_Card for each recipe. The
 * buttons reach the book by method name, while a card's click goes through a Recipe_Seletctor of
 * its own. Both panels start hidden and go back through Parts.
 */
namespace Kitchen;

/// <summary>The home scene's recipe book: the RECIPES button, the grid of dishes and a dish's page.</summary>
public static partial class Home
{
    const int Card_W = 196, Card_H = 172, Card_Gap = 10;

    static void Build_Recipe_Book(Parts p)
    {
        var holder = SceneKit.Empty("Recipe_Book", p.Ui);
        var book = holder.AddComponent<Recipe_Book>();
        book._UI_Handler_MainMenu = p.Menu;

        book.Book_Button = Bound("Recipes", p.Home_Panel.transform, "RECIPES  (R)", BottomRight, new Vector2(-310, -40), new Vector2(250, 80), Orange, book, "Open_Book", fontSize: 32);

        // ---- the grid
        var grid = SceneKit.Screen("Recipe_Selction_Menu", p.Ui, new Color(0.06f, 0.09f, 0.16f, 0.92f));
        Label("Title", grid.transform, "RECIPE BOOK", Top, new Vector2(0, 8), new Vector2(900, 60), 50, Gold, true);
        Label("Hint", grid.transform, "Practise any dish you have the utensils for. Arrows choose, [E] opens, Esc goes back.", Top, new Vector2(0, 64), new Vector2(1200, 28), 22, Cream);
        int cols = book.Columns;
        // Centres the grid on the 1280-wide screen: a row is cols cards and cols - 1 gaps. Six
        // columns, say, take 6 * 196 + 5 * 10 = 1226, which leaves 27 on either side.
        float left = (1280 - (cols * Card_W + (cols - 1) * Card_Gap)) / 2f;
        var recipes = Practice.Book;
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            // Cards fill row by row: the remainder gives the column and the whole-number quotient
            // the row. With six columns, card 7 lands in column 1 of row 1, at left + 206 and 100
            // + 182 = 282.
            var pos = new Vector2(left + i % cols * (Card_W + Card_Gap), 100 + i / cols * (Card_H + Card_Gap));
            book.Cards.Add(Build_Card(grid.transform, book, r, pos));
        }
        book.Back_Button = Bound("Back", grid.transform, "BACK  [Esc]", BottomLeft, new Vector2(left, -10), new Vector2(220, 52), Blue, book, "Close_Book", KeyCode.Escape, 26);
        grid.gameObject.SetActive(false);

        // ---- a dish's page
        var page = SceneKit.Screen("Recipe_Explaination_Menu", p.Ui, new Color(0.06f, 0.09f, 0.16f, 0.92f));
        var card = SceneKit.Panel("Card", page.transform, Center, Vector2.zero, new Vector2(1120, 640), Cream, 26f);
        var pic = SceneKit.Panel("Picture", card.transform, TopLeft, new Vector2(40, 36), new Vector2(160, 160), Color.white, 20f);
        pic.raycastTarget = false;
        book.Page_Picture = pic;
        // These texts start empty because the one page serves whichever dish is opened.
        Text Dark_Text(string name, Vector2 pos, Vector2 size, int font, bool bold = false, TextAnchor align = TextAnchor.MiddleLeft)
        {
            var t = SceneKit.Text(name, card.transform, "", TopLeft, pos, size, font, Dark, align, bold);
            return t;
        }
        book.Page_Name = Dark_Text("Name", new Vector2(230, 36), new Vector2(850, 60), 46, true);
        book.Page_Info = Dark_Text("Info", new Vector2(230, 100), new Vector2(850, 36), 28);
        book.Page_Steps = Dark_Text("Steps", new Vector2(230, 136), new Vector2(850, 36), 28);
        book.Page_Best = Dark_Text("Best", new Vector2(230, 172), new Vector2(850, 36), 28, true);
        book.Page_Ingredients = Dark_Text("Ingredients", new Vector2(40, 228), new Vector2(500, 300), 24, align: TextAnchor.UpperLeft);
        book.Page_Utensils = Dark_Text("Utensils", new Vector2(580, 228), new Vector2(500, 300), 24, align: TextAnchor.UpperLeft);
        // Clears the two buttons: they take up 24 to 96 above the card's bottom edge, and this
        // line begins at 112.
        book.Page_Locked = SceneKit.Text("Locked", card.transform, "", Bottom, new Vector2(0, -112), new Vector2(1040, 40), 26, Color.Hex("#C0392B"), bold: true);
        book.Page_Back_Button = Bound("Back", card.transform, "BACK  [Esc]", BottomLeft, new Vector2(40, -24), new Vector2(240, 72), Blue, book, "Close_Page", KeyCode.Escape, 28);
        book.Practice_Button = Bound("Practice", card.transform, "PRACTICE  [E]", BottomRight, new Vector2(-40, -24), new Vector2(320, 72), Green, book, "Practice_Now", KeyCode.E, 30);
        page.gameObject.SetActive(false);

        // Build puts these two into the menu's panel list, so this method has to run before that
        // list is made.
        p.Recipe_Grid = grid.gameObject;
        p.Recipe_Page = page.gameObject;
    }

    static Recipe_Book.Card Build_Card(Transform parent, Recipe_Book book, Recipe r, Vector2 pos)
    {
        // The frame reaches 5 beyond the card on each side, so only a gold rim shows when it is
        // switched on. It is made before the button so that it lies under the card.
        var frame = SceneKit.Panel("Frame_" + r, parent, TopLeft, pos - new Vector2(5, 5), new Vector2(Card_W + 10, Card_H + 10), Gold, 18f);
        frame.raycastTarget = false;
        frame.gameObject.SetActive(false);
        var button = SceneKit.Button("Card_" + r, parent, "", TopLeft, pos, new Vector2(Card_W, Card_H), Cream);
        var selector = button.gameObject.AddComponent<Recipe_Seletctor>();
        selector._Recipe = r;
        // The recipe travels in the selector component, so all cards can bind the same method
        // name.
        button.onClick.Bind(selector, "OnPointerClick");
        var t = button.transform;
        var pic = SceneKit.Panel("Picture", t, TopLeft, new Vector2(8, 8), new Vector2(64, 64), Color.white, 12f);
        pic.sprite = Practice.Picture(r); pic.raycastTarget = false;
        var c = new Recipe_Book.Card { Recipe = r, Button = button, Frame = frame.gameObject };
        c.Name = SceneKit.Text("Name", t, Practice.Name(r), TopLeft, new Vector2(78, 6), new Vector2(112, 68), 21, Dark, TextAnchor.MiddleLeft, true);
        c.Info = SceneKit.Text("Info", t, Recipe_Book.Info_Text(r), TopLeft, new Vector2(8, 78), new Vector2(180, 28), 21, Dark, TextAnchor.MiddleLeft);
        c.Best = SceneKit.Text("Best", t, "", TopLeft, new Vector2(8, 104), new Vector2(180, 48), 18, Green, TextAnchor.UpperLeft, true);
        // Reaches from 106 to 166 down the card, which covers nearly all of the Best text (104 to
        // 152) but leaves Info (78 to 106) readable. It is not hidden here, so a card begins
        // locked, with the waiting text.
        var lockPanel = SceneKit.Panel("Lock", t, Bottom, new Vector2(0, -6), new Vector2(Card_W - 12, 60), new Color(0.24f, 0.25f, 0.36f, 0.92f), 10f);
        lockPanel.raycastTarget = false;
        c.Needs = SceneKit.Text("Needs", lockPanel.transform, "Checking the kitchen...", Center, Vector2.zero, new Vector2(Card_W - 20, 58), 16, Color.white, bold: true);
        c.Lock = lockPanel.gameObject;
        return c;
    }
}
