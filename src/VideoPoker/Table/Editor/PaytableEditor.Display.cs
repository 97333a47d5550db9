/*
 * Writes the edited paytable and its figures into the editor's texts and plates. ShowFields
 * redraws the rows from the pays alone, while ShowFigures asks the worker for the returns and
 * variance and writes placeholders until they are known. Opening, restoring and changing a pay run
 * both, and Update repeats ShowFigures each frame while _shownFigures is null.
 */
using System.Globalization;
using VideoPoker.Analysis;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Table.Editor;

// What the editor shows: the rows with their pays, the chosen row, and the figures of the pays shown.
public sealed partial class PaytableEditor
{
    /// <summary>The plate of the chosen row, and of the others.</summary>
    public static readonly Color ChosenPlate = new(0.98f, 0.8f, 0.25f, 1f);

    /// <summary>
    /// Doubles as the text colour on the chosen plate, as ChosenPlate does for the pays on the
    /// other rows, so the two must contrast.
    /// </summary>
    public static readonly Color RowPlate = new(0.06f, 0.13f, 0.33f, 1f);

    /// <summary>The name of the field of the royal flush's pay at the maximum bet.</summary>
    public const string MaxBetRoyalName = "Royal Flush at bet 5";

    /// <summary>The figures' texts while they are being worked out.</summary>
    public const string Pending = "…";

    private void ShowFields()
    {
        var edited = Edited;
        for (var i = 0; i < Fields.Length; i++)
        {
            // With nine rows and a royal row FieldCount is 10: fields 0 to 8 are rows, field 9 is
            // the maximum-bet royal, and the rest are hidden.
            var shown = i < FieldCount;
            Fields[i].ScreenObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var isRow = i < edited.Rows.Count;
            FieldNames[i].Value = isRow ? HandDisplayNames.ForPaytable(edited.Rows[i]) : MaxBetRoyalName;
            FieldValues[i].Value = Pay(isRow ? edited.Pays[i] : edited.MaxBetRoyalPay);
            var chosen = i == Selected;
            FieldPlates[i].Color = chosen ? ChosenPlate : RowPlate;
            FieldNames[i].Color = chosen ? RowPlate : Color.White;
            FieldValues[i].Color = chosen ? RowPlate : ChosenPlate;
        }
    }

    private void ShowFigures()
    {
        // The first Open creates the worker.
        if (_worker is null)
        {
            return;
        }
        var edited = Edited;
        // A miss also requests the work, replacing any request still waiting.
        if (!_worker.TryGet(edited, out var figures))
        {
            // Null keeps Update polling and PLAY THIS TABLE off, so figures of earlier pays cannot
            // be seated with the new ones.
            _shownFigures = null;
            if (_worker.Failure is { } failure)
            {
                if (!_failureLogged)
                {
                    _failureLogged = true;
                    GameRun.Log.LogError($"Paytable editor: the figures of {edited} could not be worked out ({failure})");
                }
                Status.Value = "THE FIGURES COULD NOT BE WORKED OUT";
            }
            else
            {
                Status.Value = "WORKING OUT THE EXACT FIGURES…";
            }
            ReturnAtMaxBet.Value = "RETURN AT BET 5: " + Pending;
            ReturnAtLowerBets.Value = "RETURN AT BET 1: " + Pending;
            Variance.Value = "VARIANCE: " + Pending;
            return;
        }
        _shownFigures = figures;
        var inv = CultureInfo.InvariantCulture;
        ReturnAtMaxBet.Value = string.Format(inv, "RETURN AT BET 5: {0:0.0000}%", figures.ReturnAtMaxBet);
        ReturnAtLowerBets.Value = string.Format(inv, "RETURN AT BET 1: {0:0.0000}%", figures.ReturnAtLowerBets);
        Variance.Value = string.Format(inv, "VARIANCE: {0:0.00} · {1} VOLATILITY", figures.Variance, figures.VolatilityWord);
        // IsOriginal is tested first, so the variant's own paytable reads as such even while
        // seated.
        Status.Value = edited.IsOriginal
            ? "THE VARIANT'S OWN PAYTABLE · EXACT, FOR PERFECT PLAY"
            : edited.Equals(Session.Paytable) ? "THE PAYTABLE IN PLAY · EXACT, FOR PERFECT PLAY" : "EXACT, FOR PERFECT PLAY OF THESE PAYS";
    }
}
