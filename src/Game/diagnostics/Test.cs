namespace Kitchen;

/// <summary>The test scene's timed switch: five seconds after it starts, it loads "ExampleScene" once.</summary>
public sealed class Test : Behaviour
{
    public float timeout = 5f;
    public float lasttime = -1f;
    public string Scene_To_Load = "ExampleScene";

    protected internal override void Start() => Debug.Log("Test: on-screen log on");

    protected internal override void Update()
    {
        if (timeout > 0f)
        {
            timeout -= Time.deltaTime;
            if (timeout > 0f && MathF.Floor(timeout) != MathF.Floor(lasttime)) lasttime = timeout;
        }
        if (timeout <= 0f && timeout != -1f)
        {
            timeout = -1f;
            SceneManager.LoadScene(Scene_To_Load);
        }
    }
}
