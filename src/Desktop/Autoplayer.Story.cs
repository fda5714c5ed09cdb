using System.Text.Json;

namespace Kitchen.Desktop;

/// <summary>The autoplayer's answers to the story: it reads each owner conversation through and pays each bill.</summary>
public sealed partial class Autoplayer
{
    /// <summary>Seconds the level-complete flow may take to reach the day's check after its screen is done.</summary>
    public float Day_Check_Wait_Seconds = 8f;

    readonly List<(int day, int rent, int utility)> _bills = new();
    double _lastStoryPress, _offeredSince = -1;

    void OnBill(int day, int rent, int utility) { if (_run != null) _bills.Add((day, rent, utility)); }

    /// <summary>Presses what an open conversation offers: Pay when the bill waits, else Next. True while one is open.</summary>
    bool Answer_Conversation()
    {
        var dialogs = ReferenceManager.instance != null ? ReferenceManager.instance._DialogSystem : null;
        if (dialogs == null || !dialogs.Is_Open) return false;
        double now = Time.unscaledTimeAsDouble;
        var button = Shown(dialogs.PayRentButton) ? dialogs.PayRentButton : Shown(dialogs.nextButton) ? dialogs.nextButton : null;
        if (button == null) { _offeredSince = -1; return true; }
        // A button is read for a moment before it is pressed (the tutorial's hand comes to Next meanwhile).
        if (_offeredSince < 0) _offeredSince = now;
        if (now - _offeredSince < 0.6 || now - _lastStoryPress < 0.3) return true;
        if (UI.Click(button.GetComponent<Button>())) { _lastStoryPress = now; _offeredSince = -1; }
        return true;
    }

    static bool Shown(GameObject go) => go != null && go.activeInHierarchy;

    void Write_Story(Utf8JsonWriter w)
    {
        w.WriteNumber("day", Saved_Progress.Day);
        if (_bills.Count == 0) return;
        w.WriteStartArray("bills");
        foreach (var (day, rent, utility) in _bills)
        {
            w.WriteStartObject();
            w.WriteNumber("day", day); w.WriteNumber("rent", rent); w.WriteNumber("utility", utility);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    sealed partial class Order_Run
    {
        readonly int _dayChecksAtStart = DayBasedSystemManager.Checks_Made;
        Outcome _pending;
        double _pendingSince;
        bool _conversationSeen;

        /// <summary>
        /// Holds a delivered order's outcome until the level-complete flow has counted it for the story day and
        /// the day-end conversation, if one opened, has been read and closed.
        /// </summary>
        Outcome Hold_For_Story(Outcome o)
        {
            if (o != null) { _pending = o; _pendingSince = Now; }
            var dialogs = ReferenceManager.instance != null ? ReferenceManager.instance._DialogSystem : null;
            if (dialogs != null && dialogs.Is_Open) { _conversationSeen = true; _lastStatus = "reading the owner's conversation"; return null; }
            if (_conversationSeen)
            {
                // The bill paid in the conversation is part of the order's cash.
                _pending.Went_On = true;
                _pending.Cash_After = Saved_Progress.Cash;
                return _pending;
            }
            bool counted = DayBasedSystemManager.Checks_Made > _dayChecksAtStart;
            if (!counted && Now - _pendingSince < _owner.Day_Check_Wait_Seconds) { _lastStatus = "waiting for the day's count"; return null; }
            // Counted with no conversation to read: one more frame, in case the conversation opens with it.
            if (counted && Now - _pendingSince < 0.1) return null;
            return _pending;
        }
    }
}
