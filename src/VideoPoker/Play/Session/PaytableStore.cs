using System.Text.Json;
using System.Text.Json.Serialization;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// Keeps the paytable the player seated at each variant, when it is one of their own, in the
/// settings store: JSON under "paytable." followed by the variant's name (such as
/// "paytable.kJacksOrBetter"), with its figures of perfect play and the paytable's fingerprint.
/// </summary>
/// <remarks>
/// The figures are stored beside the pays they were worked out for, and the entry carries the
/// fingerprint of those pays: an entry whose pays do not give back its fingerprint, or that cannot
/// be read back as a sound paytable of the variant with sound figures, reads as the variant's own
/// paytable with a log line. So a return shown in the lobby always belongs to the pays played.
/// </remarks>
public static partial class PaytableStore
{
    public const string KeyPrefix = "paytable.";

    public static string KeyOf(CurrentGameType variant) => KeyPrefix + variant;

    /// <summary>The paytable of <paramref name="variant"/> in play and its figures: the stored one, else the variant's own.</summary>
    public static PaytableInPlay Read(ISettingsStore settings, IDiagnosticLog log, CurrentGameType variant)
    {
        var original = new PaytableInPlay(Paytable.Of(variant), PaytableReturns.FiguresOf(variant));
        var key = KeyOf(variant);
        if (!settings.HasKey(key))
        {
            return original;
        }
        if (TryParse(variant, settings.GetString(key, ""), out var stored, out var problem))
        {
            return stored;
        }
        log.LogError($"Paytable \"{key}\" is unreadable ({problem}); playing the original paytable");
        return original;
    }

    /// <summary>Keeps <paramref name="paytable"/> as the one in play at its variant (the variant's own forgets the entry).</summary>
    public static void Save(ISettingsStore settings, Paytable paytable, PaytableFigures figures)
    {
        if (paytable.IsOriginal)
        {
            Forget(settings, paytable.GameType);
            return;
        }
        settings.SetString(KeyOf(paytable.GameType), ToJson(paytable, figures));
        settings.Save();
    }

    /// <summary>The variant's own paytable is in play again.</summary>
    public static void Forget(ISettingsStore settings, CurrentGameType variant)
    {
        settings.DeleteKey(KeyOf(variant));
        settings.Save();
    }

    public static string ToJson(Paytable paytable, PaytableFigures figures)
    {
        var pays = new Dictionary<string, int>();
        for (var row = 0; row < paytable.Rows.Count; row++)
        {
            pays[paytable.Rows[row].ToString()] = paytable.Pays[row];
        }
        var entry = new PaytableEntry(paytable.Fingerprint, pays, paytable.MaxBetRoyalPay, new FiguresEntry(
            figures.ReturnAtMaxBet, figures.ReturnAtLowerBets, figures.Variance, figures.HandCovariance,
            figures.VarianceAtLowerBets, figures.HandCovarianceAtLowerBets));
        return JsonSerializer.Serialize(entry, PaytableEntryContext.Default.PaytableEntry);
    }

    /// <summary>Reads an entry written by <see cref="ToJson"/> for <paramref name="variant"/>; false with the reason for anything unsound.</summary>
    public static bool TryParse(CurrentGameType variant, string text, out PaytableInPlay stored, out string problem)
    {
        stored = new PaytableInPlay(Paytable.Of(variant), PaytableReturns.FiguresOf(variant));
        PaytableEntry? entry;
        try
        {
            entry = JsonSerializer.Deserialize(text, PaytableEntryContext.Default.PaytableEntry);
        }
        catch (JsonException e)
        {
            problem = "not a paytable: " + e.Message.Split('.')[0];
            return false;
        }
        if (entry?.Pays is not { } pays || entry.Figures is not { } f || entry.Fingerprint is null)
        {
            problem = "pays, figures or fingerprint missing";
            return false;
        }
        var lines = pays.Select(p => $"{p.Key} {p.Value}").Append($"{PaytableText.MaxBetRoyalKey} {entry.RoyalAtMaxBet}").ToArray();
        if (!Paytable.Of(variant).HasRoyalRow)
        {
            lines = lines[..^1];
        }
        if (!PaytableText.TryParse(variant, lines, out var paytable, out var reason))
        {
            problem = reason;
            return false;
        }
        if (paytable.Fingerprint != entry.Fingerprint)
        {
            problem = $"its pays have the fingerprint {paytable.Fingerprint}, not {entry.Fingerprint}";
            return false;
        }
        if (f.ReturnAtMaxBet < 0 || f.ReturnAtLowerBets < 0 || f.Variance < 0 || f.HandCovariance < 0
            || f.VarianceAtLowerBets < 0 || f.HandCovarianceAtLowerBets < 0 || f.HandCovariance > f.Variance
            || f.HandCovarianceAtLowerBets > f.VarianceAtLowerBets)
        {
            problem = "a figure is negative or impossible";
            return false;
        }
        stored = new PaytableInPlay(paytable, new PaytableFigures(
            f.ReturnAtMaxBet, f.ReturnAtLowerBets, f.Variance, f.HandCovariance, f.VarianceAtLowerBets, f.HandCovarianceAtLowerBets));
        problem = "";
        return true;
    }

    internal sealed record PaytableEntry(
        [property: JsonPropertyName("fingerprint")] string? Fingerprint,
        [property: JsonPropertyName("pays")] Dictionary<string, int>? Pays,
        [property: JsonPropertyName("royalAtMaxBet")] int RoyalAtMaxBet,
        [property: JsonPropertyName("figures")] FiguresEntry? Figures);

    internal sealed record FiguresEntry(
        [property: JsonPropertyName("returnAtMaxBet")] decimal ReturnAtMaxBet,
        [property: JsonPropertyName("returnAtLowerBets")] decimal ReturnAtLowerBets,
        [property: JsonPropertyName("variance")] decimal Variance,
        [property: JsonPropertyName("handCovariance")] decimal HandCovariance,
        [property: JsonPropertyName("varianceAtLowerBets")] decimal VarianceAtLowerBets,
        [property: JsonPropertyName("handCovarianceAtLowerBets")] decimal HandCovarianceAtLowerBets);

    [JsonSerializable(typeof(PaytableEntry))]
    internal sealed partial class PaytableEntryContext : JsonSerializerContext;
}
