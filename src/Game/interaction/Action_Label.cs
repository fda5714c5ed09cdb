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
    /// <summary>While this part shows, the label says <see cref="Text_While_Shown"/> instead (the pan that holds the baked cake is the cake).</summary>
    public GameObject While_Shown;
    public string Text_While_Shown;
    string _keyed, _keyedFrom, _keyedPrefix;

    /// <summary>The words the label says now.</summary>
    public string Now => While_Shown != null && !string.IsNullOrEmpty(Text_While_Shown) && While_Shown.activeInHierarchy ? Text_While_Shown : Text;

    /// <summary>The label with its key in front ("E  Place in the kettle"); built once per text and key.</summary>
    public string With_Key
    {
        get
        {
            var prefix = Crosshair_Feedback.Key_Prefix;
            var text = Now;
            if (!ReferenceEquals(_keyedFrom, text) || !ReferenceEquals(_keyedPrefix, prefix))
            {
                _keyedFrom = text; _keyedPrefix = prefix;
                _keyed = prefix + (text ?? "");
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

    /// <summary>Makes the label say <paramref name="text"/> while <paramref name="part"/> shows.</summary>
    public Action_Label Or_While(GameObject part, string text)
    {
        While_Shown = part;
        Text_While_Shown = text;
        return this;
    }
}
