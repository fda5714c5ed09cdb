namespace Kitchen.Desktop;

public sealed partial class Autoplayer
{
    sealed partial class Order_Run
    {
        // The status line says what the autoplayer is waiting for when an order is given up. It changes
        // rarely, so each text is made once and kept, rather than formatted every frame.
        static readonly Dictionary<(string what, string tail, GameObject a, string b), string> _said = new();

        /// <summary>Forgets the texts kept for a scene's objects (a new scene has loaded).</summary>
        internal static void Forget_Said() => _said.Clear();

        static string Said(string what, GameObject a, string b = null, string tail = "")
        {
            // Keyed on the parts themselves: joining them would make a string every frame.
            var key = (what, tail, a, b);
            if (_said.TryGetValue(key, out var s)) return s;
            s = b == null ? $"{what} {a?.name}{tail}" : $"{what} {a?.name}, the look ray finds {b}";
            if (_said.Count > 4096) _said.Clear();
            _said[key] = s;
            return s;
        }
    }
}
