using System.Text.Json;

namespace Kitchen.Desktop;

/// <summary>The autoplayer's free play: one practice order of a dish from the recipe book.</summary>
public sealed partial class Autoplayer
{
    /// <summary>The dish practised (--free-play), or None for the story.</summary>
    Recipe _free_Play = Recipe.None;

    /// <summary>
    /// A practice order starts from the story as it is stored: nothing is prepared or written. A dish whose
    /// utensils are not all owned, or a story whose first order is still to be played, is refused with a line.
    /// </summary>
    void Begin_Practice()
    {
        var missing = Practice.Missing_Utensils(_free_Play);
        if (missing.Count > 0 || !Practice.Tutorial_Done)
        {
            _run = null;
            Report(new Outcome
            {
                Recipe = _free_Play, Delivered = false,
                Reason = missing.Count > 0 ? "locked" : "tutorial",
                Missing = missing.Select(m => m.ToString()).ToList(),
                Time_Limit = Practice.Time_Limit(_free_Play) is var limit && limit > 0 ? limit : (float?)null,
                Cash_Before = Saved_Progress.Cash, Cash_After = Saved_Progress.Cash,
            });
            Finished = true;
            End();
            return;
        }
        Practice.Begin(_free_Play);
        Start_Order(_levels[0], load: true);
    }

    /// <summary>"mode" on every line; a practice line also has its time taken, the best so far and the time limit.</summary>
    void Write_Mode(Utf8JsonWriter w, Outcome o)
    {
        if (_free_Play == Recipe.None)
        {
            w.WriteString("mode", "story");
            return;
        }
        w.WriteString("mode", "free_play");
        if (o.Missing != null)
        {
            w.WriteStartArray("missing"); foreach (var m in o.Missing) w.WriteStringValue(m); w.WriteEndArray();
        }
        var best = Practice.Best_Seconds(o.Recipe);
        if (best.HasValue) w.WriteNumber("best_seconds", Math.Round(best.Value, 1));
        else w.WriteNull("best_seconds");
        w.WriteBoolean("new_best", o.New_Best);
        if (o.Delivered) w.WriteNumber("seconds_taken", Math.Round(o.Seconds_Taken, 1));
    }

    sealed partial class Order_Run
    {
        static bool Practice_Card_Shown(GameManager gm) =>
            Practice.Active && gm._Practice_Result != null && gm._Practice_Result.Shown;

        /// <summary>The practice card, read once it is up.</summary>
        Outcome Practice_Results()
        {
            _lastStatus = "waiting for the practice result card";
            var gm = GameManager._GameManager_Instance;
            var card = gm != null ? gm._Practice_Result : null;
            if (card == null || !card.Shown) return null;
            return new Outcome
            {
                Recipe = _recipe, Delivered = card.Delivered,
                Reason = card.Delivered ? null : "the order's time ran out",
                Cash_Before = _cashBefore == int.MinValue ? Saved_Progress.Cash : _cashBefore,
                Cash_After = Saved_Progress.Cash,
                Stars = card.Stars_Earned,
                Fame = "", Price = 0, Cost = 0, Profit = 0, Tip = 0, Payout = 0,
                Time_Left = StaticVariables.CurrentRecipe_Info?.RecipeInfo?.CompletionTime ?? 0f,
                Seconds_Taken = card.Seconds_Taken, New_Best = card.Is_New_Best, Time_Limit = card.Time_Limit,
                Misses = _misses, Searches = _searches, Missed_At = _missedAt, Searched_At = _searchedAt,
                Sim_Seconds = Now - _started,
            };
        }
    }
}
