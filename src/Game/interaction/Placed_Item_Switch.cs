namespace Kitchen;

/// <summary>
/// Lets one receiving spot take several items in turn: bound to the spot's receive event, it fires only
/// the event list of the item that is being placed, so each item's step runs once and in its turn.
/// </summary>
public class Placed_Item_Switch : Behaviour, ISceneChecked
{
    public List<GameObject> Items = new();
    /// <summary>One event list per entry of <see cref="Items"/>.</summary>
    public List<ScriptEvent> Steps = new();

    /// <summary>Adds the event list fired when <paramref name="item"/> is placed.</summary>
    public ScriptEvent For(GameObject item)
    {
        int i = Items.IndexOf(item);
        if (i >= 0) return Steps[i];
        Items.Add(item);
        var e = new ScriptEvent();
        Steps.Add(e);
        return e;
    }

    /// <summary>The spot received the item in the hand: its own step runs, no other.</summary>
    public void Item_Placed()
    {
        var held = GameManager.Instance != null ? GameManager.Instance.Item_In_Hand : null;
        int i = held != null ? Items.IndexOf(held) : -1;
        if (i >= 0 && i < Steps.Count) Steps[i]?.Invoke();
    }

    public void CollectProblems(string where, List<string> problems)
    {
        if (Items.Count != Steps.Count) problems.Add($"{where}: {Items.Count} items but {Steps.Count} step lists");
    }
}
