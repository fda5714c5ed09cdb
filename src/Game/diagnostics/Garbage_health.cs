namespace Kitchen;

/// <summary>A prop whose opacity follows its health: each hit fades it, and at exactly 0 it fires its event and goes.</summary>
public sealed class Garbage_health : Behaviour
{
    public float Health = 100f;
    public ScriptEvent Health_Dec_Event = new();
    public ScriptEvent Health_Zero_Event = new();
    MeshRenderer _renderer;
    Material _material;

    protected internal override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer != null && _renderer.material != null) { _material = new Material(_renderer.material); _renderer.material = _material; }
    }

    public Material Material => _material;

    public void TakeDamage(float Damage)
    {
        Health_Dec_Event.Invoke();
        Health -= Damage;
        if (Health < 0f || _material == null) return;
        var c = _material.color;
        _material.color = new Color(c.r, c.g, c.b, Health / 100f);
        if (Health <= 0f)
        {
            Health_Zero_Event.Invoke();
            gameObject.SetActive(false);
        }
    }
}
