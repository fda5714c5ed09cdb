namespace Kitchen
{
    /// <summary>Every dish that can be ordered; each value has one row in <see cref="Dishes.All"/>. Stored as a 32-bit integer; <c>None</c> means no recipe.</summary>
    public enum Recipe
    {
        None = 0,
        GreenTea = 1,
        MilkTea = 2,
        Chees_Omelete = 3,
        Scrambled_Egg = 4,
        Strawberry_Shake = 5,
        CocoIceCreemShake = 6,
        Chicken_Corn_Soup = 7,
        Prawn_Soup = 8,
        Americano_Coffee = 9,
        ColdCoffee = 10,
        WestrenOmelete = 11,
        CornedBeefOmelete = 12,
        IceCreemMangoShake = 13,
        Italian_Florentine_Soup = 14,
        Coffee = 15,
        ShrimpOmelete = 16,
        Chocolate_Cake = 17,
        Pizza_Fajita = 18,
    }

    /// <summary>Every ingredient the kitchen sells to the chef. Each value has one row in <see cref="IngredientPriceTable"/>.</summary>
    public enum Ingredient
    {
        CoffeePowder = 0,
        MilkPowder = 1,
        Sugar = 2,
        Water = 3,
        BrownSugarSashet = 4,
        Cream = 5,
        Eggs = 6,
        Egg = 7,
        Salt = 8,
        Peper = 9,
        Tomato = 10,
        LiquidMilk = 11,
        Cheese_Slices = 12,
        RedPeper = 13,
        Capsicum = 14,
        Strawberry = 15,
        IceCubes = 16,
        CocoaPowder = 17,
        BakingPowder = 18,
        Flour = 19,
        VannilaExtracts = 20,
        Cherries = 21,
        CreamCone = 22,
        Oil = 23,
        Ginger = 24,
        Garlic = 25,
        Onion = 26,
        CornFlour = 27,
        ChickenCubes = 28,
        Jalapeno = 29,
        Prawns = 30,
        PizzaSauce = 31,
        PizzaBread = 32,
        ChilliSauce = 33,
        GreenTeaSashet = 34,
        TeaSashet = 35,
        ChoclateSyrup = 36,
        IceCream = 37,
        ChoppedHam = 38,
        Butter = 39,
        CornedBeef = 40,
        Shrimp = 41,
        Mango = 42,
        Corn = 43,
        Celery = 44,
        Spinach = 45,
        SoyaSauce = 46,
    }

    /// <summary>One row of the ingredient price table: the selling price of one unit and the ingredient's display name.</summary>
    public class Stock_Control
    {
        public int SellingPrice;
        // Holds the ingredient's display name; the field keeps its historical name.
        public string Recipe_name;

        public Stock_Control(int sellingPrice, string name)
        {
            SellingPrice = sellingPrice;
            Recipe_name = name;
        }

        public Stock_Control(int sellingPrice)
        {
            SellingPrice = sellingPrice;
        }
    }

    /// <summary>An ingredient reference inside a recipe record. <c>Cost</c> is carried only; prices come from the price table.</summary>
    public class Ingredients_Data
    {
        public Ingredient Ing_Name;
        public int Cost;

        public Ingredients_Data(Ingredient ingredient, int cost)
        {
            Ing_Name = ingredient;
            Cost = cost;
        }
    }

    /// <summary>One ingredient line of a recipe: which ingredient, how many units one use charges, and whether it has been charged.</summary>
    public class Ingredients_Data_QuantityBased
    {
        public Ingredients_Data _Ingradient;
        public int Quantity = 1;
        public bool IsConsumed;

        public Ingredients_Data_QuantityBased(Ingredients_Data ingredient, int quantity)
        {
            _Ingradient = ingredient;
            Quantity = quantity;
        }
    }

    /// <summary>The economy record of one recipe.</summary>
    public class SingeRecipe
    {
        public Recipe recipe;
        /// <summary>Order description shown beside the order timer.</summary>
        public string RecipeName;
        /// <summary>Seconds the order allows.</summary>
        public float TimeToComplete;
        /// <summary>Seconds that were still left when the order was completed.</summary>
        public float CompletionTime;
        public float DiffifultyIndex;
        public int ManufacturingCost;
        /// <summary>What the customer pays for the dish.</summary>
        public int TotalPrice;
        /// <summary>The recipe's station in the kitchen, shown once all its utensils are owned.</summary>
        public GameObject Recipe_Obj;
        /// <summary>The recipe's picture on the kitchen's LED screen.</summary>
        public Texture2D LED_Recipe_Image;
        /// <summary>The recipe's detail panel, shown when the order is announced.</summary>
        public GameObject Recipe_Detial_UI;
        public List<Ingredients_Data_QuantityBased> IngredientsDataFor_A_Recipe = new List<Ingredients_Data_QuantityBased>();
        public List<UtensilesMachines_Type> UtensilsRequired = new List<UtensilesMachines_Type>();
    }

    /// <summary>
    /// The fixed ingredient price table: display name and selling price of one unit of every ingredient.
    /// </summary>
    public static class IngredientPriceTable
    {
        // Ascending ingredient value order; one row per value.
        static readonly (Ingredient ingredient, string name, int price)[] Rows =
        {
            (Ingredient.CoffeePowder, "Coffee Powder", 120),
            (Ingredient.MilkPowder, "Milk Powder", 100),
            (Ingredient.Sugar, "Sugar", 20),
            (Ingredient.Water, "Water", 20),
            (Ingredient.BrownSugarSashet, "Brown Sugar", 40),
            (Ingredient.Cream, "Cream", 40),
            (Ingredient.Eggs, "Eggs", 70),
            (Ingredient.Egg, "Egg", 25),
            (Ingredient.Salt, "Salt", 10),
            (Ingredient.Peper, "Pepper", 20),
            (Ingredient.Tomato, "Tomato", 25),
            (Ingredient.LiquidMilk, "Milk", 100),
            (Ingredient.Cheese_Slices, "Cheese", 40),
            (Ingredient.RedPeper, "Red Pepper", 20),
            (Ingredient.Capsicum, "Capsicum", 25),
            (Ingredient.Strawberry, "Strawberry", 180),
            (Ingredient.IceCubes, "Ice Cubes", 10),
            (Ingredient.CocoaPowder, "Cocoa Powder", 180),
            (Ingredient.BakingPowder, "Baking Powder", 80),
            (Ingredient.Flour, "Flour", 40),
            (Ingredient.VannilaExtracts, "Vannila Extracts", 30),
            (Ingredient.Cherries, "Cherries", 30),
            (Ingredient.CreamCone, "Cream Cone", 40),
            (Ingredient.Oil, "Oil", 50),
            (Ingredient.Ginger, "Ginger", 40),
            (Ingredient.Garlic, "Garlic", 40),
            (Ingredient.Onion, "Onions", 25),
            (Ingredient.CornFlour, "Corn Flour", 60),
            (Ingredient.ChickenCubes, "Chicken Cubes", 180),
            (Ingredient.Jalapeno, "Jalapeno", 25),
            (Ingredient.Prawns, "Prawns", 230),
            (Ingredient.PizzaSauce, "Pizza Sauce", 75),
            (Ingredient.PizzaBread, "Pizza Bread", 200),
            (Ingredient.ChilliSauce, "Chilli Sauce", 20),
            (Ingredient.GreenTeaSashet, "Green Tea Bag", 40),
            (Ingredient.TeaSashet, "Tea Bag", 40),
            (Ingredient.ChoclateSyrup, "Chocolate Syrup", 40),
            (Ingredient.IceCream, "IceCream", 60),
            (Ingredient.ChoppedHam, "Chopped Ham", 150),
            (Ingredient.Butter, "Butter", 40),
            (Ingredient.CornedBeef, "Corned Beef", 140),
            (Ingredient.Shrimp, "Shrimp", 20),
            (Ingredient.Mango, "Mango Chunks", 200),
            (Ingredient.Corn, "Corn", 80),
            (Ingredient.Celery, "Celery", 40),
            (Ingredient.Spinach, "Spinach", 25),
            (Ingredient.SoyaSauce, "Soya Sauce", 20),
        };

        /// <summary>A new price map, filled in ascending ingredient value order (one fresh row object per ingredient).</summary>
        public static Dictionary<Ingredient, Stock_Control> Create()
        {
            var table = new Dictionary<Ingredient, Stock_Control>(Rows.Length);
            foreach (var row in Rows)
                table.Add(row.ingredient, new Stock_Control(row.price, row.name));
            return table;
        }

        /// <summary>Selling price of one unit.</summary>
        public static int PriceOf(Ingredient ingredient) => Rows[(int)ingredient].price;

        /// <summary>Display name shown on price tags and transaction rows.</summary>
        public static string NameOf(Ingredient ingredient) => Rows[(int)ingredient].name;
    }
}
