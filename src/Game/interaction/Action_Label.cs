namespace Kitchen;

/// <summary>
/// What the crosshair label says when it rests on this object, as in "Place in the kettle": it starts with
/// the word of the button the object offers (PICK, PLACE, USE) and adds the object. Objects without one get a
/// label made from the button they offer and their name ("Pick up the salt", "Use the fridge").
/// </summary>
public class Action_Label : Behaviour
{
    /// <summary>The action in a few words.</summary>
    public string Text = "";
    string _keyed, _keyedFrom, _keyedPrefix;

    /// <summary>The label with its key in front ("E  Place in the kettle"); built once per text and key.</summary>
    public string With_Key
    {
        get
        {
            var prefix = Crosshair_Feedback.Key_Prefix;
            if (!ReferenceEquals(_keyedFrom, Text) || !ReferenceEquals(_keyedPrefix, prefix))
            {
                _keyedFrom = Text; _keyedPrefix = prefix;
                _keyed = prefix + (Text ?? "");
            }
            return _keyed;
        }
    }

    /// <summary>Gives <paramref name="go"/> its label (adding the component if needed).</summary>
    public static Action_Label Set(GameObject go, string text)
    {
        if (go == null) return null;
        var l = go.GetComponent<Action_Label>() ?? go.AddComponent<Action_Label>();
        l.Text = text;
        return l;
    }
}
