namespace Vamtquist.Tests.Audio;

/// <summary>Small bank files for tests: objects and tree elements written as JSON.</summary>
internal static class BankJson
{
    public const string Root = """{ "m_Name": "root", "m_ID": 0, "m_Depth": -1, "type": 0 }""";

    /// <summary>A tree element: (name, depth, id, type).</summary>
    public static string Element(string name, int depth, int id, int type) =>
        $$"""{ "m_Name": "{{name}}", "m_ID": {{id}}, "m_Depth": {{depth}}, "type": {{type}} }""";

    /// <summary>A file with the given object lists and trees; a missing tree is the root alone.</summary>
    public static string File(string audio = "", string events = "", string syncs = "",
        string? audioTree = null, string? eventTree = null, string? syncTree = null) => $$"""
        {
          "audioComponentData": [{{audio}}],
          "eventData": [{{events}}],
          "gameSyncsData": [{{syncs}}],
          "myTreeLists": {
            "audioTreeList": [{{audioTree ?? Root}}],
            "eventTreeList": [{{eventTree ?? Root}}],
            "gameSyncTreeList": [{{syncTree ?? Root}}]
          }
        }
        """;

    public static string Sound(int id, string name = "s") =>
        $$"""{ "kind": "SoundSFX", "name": "{{name}}", "id": {{id}}, "unitType": 1 }""";

    public static string Event(int id, string units, string name = "e") =>
        $$"""{ "name": "{{name}}", "id": {{id}}, "eventList": [{{units}}] }""";

    public static string Unit(int type, int target, int scope = 0) =>
        $$"""{ "type": {{type}}, "targetID": {{target}}, "scope": {{scope}} }""";

    public static string Parameter(int id, float min = 0, float max = 100, float value = 50, string name = "p") =>
        $$"""
        { "kind": "GameParameter", "name": "{{name}}", "id": {{id}}, "minValue": {{min}}, "maxValue": {{max}},
          "defaultValue": {{value}} }
        """;

    /// <summary>
    /// A bank of sound 10, event 5 of the given units and the given game syncs (parameter 99 by default: a root
    /// file whose tree holds only the root adds no elements, and a bank needs some in each tree).
    /// </summary>
    public static void Minimal(BankFixture bank, string units = "", string? syncs = null, string? syncTree = null)
    {
        bank.SetRoots(
            File(audio: Sound(10), audioTree: $"{Root}, {Element("s", 0, 10, 1)}"),
            File(events: Event(5, units), eventTree: $"{Root}, {Element("e", 0, 5, 6)}"),
            File(syncs: syncs ?? Parameter(99), syncTree: syncTree ?? $"{Root}, {Element("p", 0, 99, 11)}"));
    }
}
