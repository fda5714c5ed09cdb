namespace Kitchen;

/// <summary>Coin and price-tag animations. Stand-in: each request is written to the log.</summary>
public class CoinsAnimationHandler : Behaviour
{
    public void AddCoins(Vector3 StartPoint) => Debug.Log($"Coins: payout burst from {StartPoint}");

    public void AddCoins_PriceTag(Vector3 StartPoint, int Amount) => Debug.Log($"Coins: price tag -{Amount}");

    public void AddCoins_PriceTag2(Vector3 StartPoint, int Amount) => Debug.Log($"Coins: price tag {Amount}");

    public void AddCoins_PriceTag(Vector3 StartPoint, string RecipeName, int Amount) => Debug.Log($"Coins: {RecipeName} -{Amount}");
}
