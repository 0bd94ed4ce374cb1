using System.Text.Json;
using System.Text.Json.Nodes;
using DeepDelve.Tests.Shared;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// Spoiled saves made from a real one, the same ones for the same seed: every field given a value of the wrong type,
/// out of its type's range, negative zero, a NaN string, a deep nesting, or taken away; an entry of every list
/// spoilt; the file cut short; unknown fields nested thousands deep; things that are not files. Random mixes of
/// several spoilt fields at once come on top when asked for.
/// </summary>
public static class SaveMutations
{
    private const string Hole = "\"@@spoilt@@\"";

    public static readonly string[] NotFiles = NotAFile.Kinds;

    /// <summary>Values that no field of the save holds soundly, written as JSON text.</summary>
    private static readonly string[] BadValues =
    [
        "\"yes\"", "true", "{}", "[1, \"x\"]", "-0.0", "1e10", "1e400", "-1e308", "\"NaN\"", "\"-Infinity\"", "2.5", "null",
        Nested(70),
    ];

    /// <summary>What a spoilt field may change besides itself, as the start-up derives it.</summary>
    private static readonly Dictionary<string, string[]> Derived = new()
    {
        ["MinerPos"] = ["MinerPosMap", "RewardMinerPower"],
        // A spin whose time has run out ends at once: its multiplier goes and the wheel may be spun again.
        ["SpinTime"] = ["isSpin", "AdsGoldPower"],
        ["DefaultGoldRushTime"] = ["GoldRushTime"],
        ["Istutorial"] = ["TutorialIndex"],
    };

    /// <summary>The real save the corpus spoils: the earlier build's, as this build writes it back, so that every field of the record is spoilt.</summary>
    public static string Fixture => SaveFiles.FixtureAsWritten();

    /// <summary>The save before the real one, kept as its backup: less gold, another board, an earlier tutorial step.</summary>
    public static string OlderSave => Spoil(Fixture, [("totalMoney", null, "51234.5"), ("MinerPos", null, "[3, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0, 0]"),
        ("TutorialIndex", null, "40"), ("Fx", null, "true"), ("TotalGetMinerCount", 0, "3")]);

    /// <summary>
    /// The corpus for a seed: each field spoilt with <see cref="ValuesPerField"/> of the bad values (all of them when
    /// <paramref name="everyValue"/>), taken away, and one entry of each list spoilt; the structural cases; then
    /// <paramref name="randomMixes"/> saves with several fields spoilt at once.
    /// </summary>
    public static List<SaveMutation> Build(int seed, int randomMixes, bool everyValue = false)
    {
        var random = new Random(seed);
        string fixture = Fixture;
        var fields = JsonNode.Parse(fixture)!.AsObject().Select(p => p.Key).ToList();
        var cases = new List<SaveMutation>();
        foreach (string field in fields)
        {
            foreach (string value in ValuesFor(field, random, everyValue))
                cases.Add(Case($"{field} = {Short(value)}", Spoil(fixture, [(field, null, value)]), field));
            cases.Add(Case($"{field} missing", Without(fixture, field), field));
            if (JsonNode.Parse(fixture)![field] is JsonArray { Count: > 0 } list)
            {
                int entry = random.Next(list.Count);
                string value = BadValues[random.Next(BadValues.Length)];
                cases.Add(Case($"{field}[{entry}] = {Short(value)}", Spoil(fixture, [(field, entry, value)]), field));
            }
        }
        for (int i = 0; i < 12; i++)
        {
            int cut = random.Next(1, fixture.Length - 1);
            cases.Add(Unreadable($"cut short at {cut}", fixture[..cut]));
        }
        cases.Add(Case("unknown field nested 65 deep", fixture.Insert(1, $"\"Unknown\": {Nested(65)},")));
        cases.Add(Case("unknown field nested 20000 deep", fixture.Insert(1, $"\"Unknown\": {Nested(20000)},")));
        cases.Add(Case("unknown fields inside a position", fixture.Replace("\"x\": 103,", $"\"x\": 103, \"w\": {{\"deep\": {Nested(100)}}},")));
        cases.Add(Unreadable("empty object", "{}"));
        cases.Add(Unreadable("neither gold nor board", Spoil(fixture, [("totalMoney", null, "\"lots\""), ("MinerPos", null, "{}")])));
        cases.Add(Unreadable("empty file", ""));
        cases.Add(Unreadable("not an object", "[1, 2, 3]"));
        cases.Add(Unreadable("JSON null", "null"));
        cases.Add(Unreadable("binary junk", "\u0001\u00ff PK\u0003\u0000"));
        foreach (string kind in NotFiles) cases.Add(new SaveMutation($"a {kind} at the save's path", null, kind, new HashSet<string>(), Unreadable: true));
        for (int i = 0; i < randomMixes; i++) cases.Add(RandomMix(random, fixture, fields, i));
        return cases;
    }

    public const int ValuesPerField = 5;

    /// <summary>A different handful of bad values for each field, so that the corpus as a whole tries every one.</summary>
    private static IEnumerable<string> ValuesFor(string field, Random random, bool everyValue)
        => everyValue ? BadValues : BadValues.OrderBy(_ => random.Next()).Take(ValuesPerField);

    private static SaveMutation RandomMix(Random random, string fixture, List<string> fields, int n)
    {
        // One of the gold and the board stays sound: without both a record is no game, and the backup is used.
        string keep = random.Next(2) == 0 ? "totalMoney" : "MinerPos";
        var picks = fields.Where(f => f != keep).OrderBy(_ => random.Next()).Take(random.Next(2, 7)).ToList();
        var spoils = new List<(string, int?, string)>();
        foreach (string field in picks)
        {
            int? entry = JsonNode.Parse(fixture)![field] is JsonArray { Count: > 0 } list && random.Next(2) == 0 ? random.Next(list.Count) : null;
            string value = random.Next(10) == 0 ? Nested(random.Next(60, 3000)) : BadValues[random.Next(BadValues.Length)];
            spoils.Add((field, entry, value));
        }
        return Case($"mix {n}: {string.Join(", ", spoils.Select(s => s.Item1 + (s.Item2 is { } e ? $"[{e}]" : "") + " = " + Short(s.Item3)))}",
            Spoil(fixture, spoils), [.. picks]);
    }

    private static SaveMutation Unreadable(string name, string text) => new(name, text, null, new HashSet<string>(), Unreadable: true);

    private static SaveMutation Case(string name, string text, params string[] spoilt)
    {
        var all = new HashSet<string>(spoilt);
        foreach (string field in spoilt)
            if (Derived.TryGetValue(field, out var derived)) all.UnionWith(derived);
        return new SaveMutation(name, text, null, all);
    }

    /// <summary>The save with each (field, entry or the whole field, value) put in.</summary>
    private static string Spoil(string fixture, IEnumerable<(string Field, int? Entry, string Value)> spoils)
    {
        var root = JsonNode.Parse(fixture)!.AsObject();
        var values = new List<string>();
        foreach (var (field, entry, value) in spoils)
        {
            string hole = Hole.Insert(Hole.Length - 1, values.Count.ToString());
            values.Add(value);
            if (entry is { } i) root[field]!.AsArray()[i] = JsonValue.Create(hole.Trim('"'));
            else root[field] = JsonValue.Create(hole.Trim('"'));
        }
        string text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        for (int i = 0; i < values.Count; i++) text = text.Replace(Hole.Insert(Hole.Length - 1, i.ToString()), values[i]);
        return text;
    }

    private static string Without(string fixture, string field)
    {
        var root = JsonNode.Parse(fixture)!.AsObject();
        root.Remove(field);
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static string Nested(int depth) => new string('[', depth) + "1" + new string(']', depth);

    private static string Short(string value) => value.Length > 16 ? $"[{value.Count(c => c == '[')} deep]" : value;
}
