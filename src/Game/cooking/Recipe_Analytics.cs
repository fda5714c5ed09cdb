namespace Kitchen;

/// <summary>The cooking code's one road to the analytics service (the mediator logs each event too).</summary>
public static class Recipe_Analytics
{
    public static void Report(string eventName)
    {
        var mediator = Ads_Mediator.Instance;
        if (mediator != null) mediator.Recipe_Steps_Events(eventName);
        else Debug.Log("Recipe Events: " + Practice.Event_Name(eventName));
    }
}
