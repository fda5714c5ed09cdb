namespace Engine;

/// <summary>A mesh with blend shapes (morph targets), each weighted 0 to 100. Data only: the host draws the mesh as its renderer says.</summary>
public sealed class SkinnedMeshRenderer : Component
{
    readonly List<float> _weights = new();
    public readonly List<string> blendShapeNames = new();

    public int blendShapeCount => blendShapeNames.Count;

    public int AddBlendShape(string name) { blendShapeNames.Add(name); _weights.Add(0f); return blendShapeNames.Count - 1; }

    public float GetBlendShapeWeight(int index) => index >= 0 && index < _weights.Count ? _weights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= _weights.Count || !float.IsFinite(weight)) return;
        _weights[index] = Math.Clamp(weight, 0f, 100f);
    }
}
