namespace Kitchen;

/// <summary>Scrolls the texture of its object's own material: offset = time since start x speed x the offsets.</summary>
public sealed class UVScroller_C : Behaviour
{
    public float scrollSpeed = 1f;
    public float MainoffsetX, MainoffsetY;
    public bool UseCustomTex;
    public string CustomTexName = "";
    Material _material;
    float _t;
    bool _reported;

    protected internal override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        // A copy of its own, so objects sharing the material do not scroll along.
        if (r != null && r.material != null) { _material = new Material(r.material); r.material = _material; }
    }

    protected internal override void Update()
    {
        if (_material == null) return;
        string texture = UseCustomTex ? CustomTexName : "_MainTex";
        if (texture != "_MainTex")
        {
            // Our materials carry one picture, the main one.
            if (!_reported) { _reported = true; Debug.LogWarning($"{name}: UVScroller_C has no texture named \"{texture}\" to scroll"); }
            return;
        }
        _t += Time.deltaTime;
        float t = _t;
        _material.mainTextureOffset = new Vector2(t * scrollSpeed * MainoffsetX, t * scrollSpeed * MainoffsetY);
    }

    public Vector2 Offset => _material?.mainTextureOffset ?? Vector2.zero;
}
