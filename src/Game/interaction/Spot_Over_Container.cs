namespace Kitchen;

/// <summary>
/// A receiving spot that hovers over the container its item goes into (the ghost of the milk over the blender
/// jug, of the kettle over the cup): each time it is shown, its look box reaches down over the container as it
/// stands then, so looking at the jug itself takes the spot as looking at the ghost does. Hidden, the box is
/// back to the ghost's own.
/// </summary>
public class Spot_Over_Container : Behaviour
{
    public GameObject Container;
    public float Margin = 0.02f;
    Vector3 _ownCenter, _ownSize;
    bool _own;

    /// <summary>Takes the spot's box as it is now for its own shape, before it is ever grown.</summary>
    internal void Keep_Own_Box()
    {
        var col = GetComponent<BoxCollider>();
        if (col == null) return;
        _ownCenter = col.center; _ownSize = col.size; _own = true;
    }

    protected internal override void OnEnable()
    {
        var col = GetComponent<BoxCollider>();
        if (col == null || Container == null) return;
        if (!_own) Keep_Own_Box();
        col.center = _ownCenter; col.size = _ownSize;
        KitchenKit.Reach_Over(gameObject, Container, Margin);
    }

    protected internal override void OnDisable()
    {
        var col = GetComponent<BoxCollider>();
        if (col == null || !_own) return;
        col.center = _ownCenter; col.size = _ownSize;
    }
}
