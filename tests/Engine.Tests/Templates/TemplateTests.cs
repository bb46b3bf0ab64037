/*
 * Tests how JSON templates and data assets become live objects, and how live objects are cloned.
 * Most tests parse the Npc JSON with Options(), instantiate it and compare the copy with expected
 * values and object identities. Walker.OnCreated appends to the static list Walker.Seen, so the
 * constructor clears it before each test to keep entries of earlier tests out. The world is made
 * as a field, before the constructor body and any test body run, and is disposed afterwards.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Reference paths start at the template's root, not at the object holding the component: "."
    /// on Body's walker gives the root walker. The private field _secret can be set by name because
    /// it carries the Serialized attribute.
    /// </summary>
    private const string Npc = """
        {
          "name": "Npc",
          "layer": "Npc",
          "components": [
            { "type": "Walker", "speed": 2.5, "mood": "Angry", "offset": [1, 2], "tint": "#FF000080",
              "partner": "Body", "head": "Body/Head", "picture": "pictures/face",
              "loot": [{ "item": "coin", "count": 3 }], "_secret": 11,
              "onRecycle": [{ "target": ".", "component": "Walker", "method": "Ping", "argument": 2 }] }
          ],
          "children": [
            { "name": "Body", "position": [0, 1, 0],
              "components": [{ "type": "Walker", "speed": 4, "partner": "." }],
              "children": [{ "name": "Head", "active": false }] }
          ]
        }
        """;

    private readonly EngineWorld _world = new();
    private readonly PictureAsset _face = new() { Name = "face" };

    public TemplateTests() => Walker.Seen.Clear();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Instantiating_sets_every_field_of_the_tree_before_any_created_call_and_remaps_inner_references()
    {
        var template = Template.FromJson(Npc, "npc.template", Options());

        var first = template.Instantiate();
        var second = template.Instantiate();

        var walker = first.GetComponent<Walker>()!;
        var body = first.Transform.Find("Body")!.SceneObject;
        Assert.Same(body.GetComponent<Walker>(), walker.Partner);
        Assert.Same(walker, walker.Partner!.Partner);
        Assert.Same(body.Transform.Find("Head")!.SceneObject, walker.Head);
        // References inside the tree are remapped for each copy, so two instances of one template
        // must not share a partner.
        Assert.NotSame(walker.Partner, second.GetComponent<Walker>()!.Partner);
        Assert.Same(_face, walker.Picture);
        // Each entry is name, own speed and partner's speed. Npc reports first yet already reads 4
        // from Body, so Body's fields were set before any created call.
        Assert.Equal(["Npc:2.5:4", "Body:4:2.5", "Npc:2.5:4", "Body:4:2.5"], Walker.Seen);

        Assert.Equal(Mood.Angry, walker.Mood);
        // The JSON gives only two numbers, and z stays 0.
        Assert.Equal(new Vector3(1, 2, 0), walker.Offset);
        // The last hex pair is alpha: 0x80 is 128, hence 128 / 255.
        Assert.Equal(new Tint(1, 0, 0, 128 / 255f), walker.Tint);
        Assert.Equal(11, walker.Secret);
        Assert.Equal("coin", Assert.Single(walker.Loot).Item);
        Assert.Equal(Layers.NameToLayer("Npc"), first.Layer);
        Assert.False(walker.Head!.ActiveSelf);
        Assert.Equal(new Vector3(0, 1, 0), body.Transform.LocalPosition);
    }

    [Fact]
    public void Stored_listeners_are_copied_to_the_copy_and_run_time_ones_are_not()
    {
        var template = Template.FromJson(Npc, "npc.template", Options());
        var original = template.Instantiate().GetComponent<Walker>()!;
        int runTimeCalls = 0;
        // Added in code rather than by the template, so the copy must not carry it.
        original.OnRecycle.AddListener(() => runTimeCalls++);

        // Passing a component clones its whole object and returns the matching component of the
        // copy.
        var copy = SceneObject.Instantiate(original);
        copy.OnRecycle.Invoke();

        // The stored listener passes 2 to Ping. Its target "." must now mean the copy, or the
        // original would count the pings.
        Assert.Equal(2, copy.Pings);
        Assert.Equal(0, original.Pings);
        Assert.Equal(0, runTimeCalls);
        Assert.Equal(0, copy.OnRecycle.RunTimeListenerCount);
    }

    [Fact]
    public void Cloning_a_live_object_copies_lists_and_keeps_outside_references()
    {
        var outsider = new SceneObject("outsider").AddComponent<Walker>();
        var root = new SceneObject("root");
        var walker = root.AddComponent<Walker>();
        // This partner lies outside the cloned tree, while Head and the child's Partner point into
        // it, so one test covers both kinds of reference.
        walker.Partner = outsider;
        walker.Head = root;
        walker.Loot.Add(new Loot { Item = "gem", Count = 1 });
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Walker>().Partner = walker;

        var copy = SceneObject.Instantiate(root);

        var copied = copy.GetComponent<Walker>()!;
        Assert.Same(outsider, copied.Partner);
        Assert.Same(copy, copied.Head);
        Assert.Same(copied, copy.Transform.GetChild(0).SceneObject.GetComponent<Walker>()!.Partner);
        // The list and its elements are both new objects; sharing either would let a change to the
        // copy reach the source.
        Assert.NotSame(walker.Loot, copied.Loot);
        Assert.NotSame(walker.Loot[0], copied.Loot[0]);
        Assert.Equal("gem", copied.Loot[0].Item);
        Assert.True(copied.IsActiveAndEnabled);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_waits_for_activation()
    {
        var template = Template.FromJson(Npc, "npc.template", Options());
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);

        var copy = template.Instantiate(hidden.Transform);

        // Both walkers have their parent switched off, so OnCreated has not run for either;
        // activating the parent below releases both calls.
        Assert.Empty(Walker.Seen);
        hidden.SetActive(true);
        Assert.Equal(2, Walker.Seen.Count);
        Assert.Same(hidden.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void A_required_component_comes_with_the_one_that_needs_it()
    {
        var item = new SceneObject("bare");
        item.AddComponent<NeedsMarker>();
        Assert.NotNull(item.GetComponent<Marker>());

        // NeedsMarker is listed first and brings a Marker with it, so the later Marker entry has
        // to fill that one. A second Marker would fail Assert.Single.
        var template = Template.FromJson(
            """{ "components": [{ "type": "NeedsMarker" }, { "type": "Marker", "value": 5 }] }""", "t.template");
        var copy = template.Instantiate();
        var markers = new List<Marker>();
        copy.GetComponents(markers);
        Assert.Equal(5, Assert.Single(markers).Value);
    }

    [Fact]
    public void A_public_property_set_by_the_template_goes_through_its_setter_on_every_copy()
    {
        var template = Template.FromJson(
            """{ "components": [{ "type": "Marker", "label": "boss" }, { "type": "Walker" }] }""", "t.template");

        var copy = template.Instantiate();
        var copyOfCopy = SceneObject.Instantiate(copy);

        Assert.Equal("boss", copy.GetComponent<Marker>()!.Label);
        // LabelSets rises by one per setter call, so 1 shows the value went through the property
        // exactly once and not straight into _label.
        Assert.Equal(1, copy.GetComponent<Marker>()!.LabelSets);
        Assert.Equal("boss", copyOfCopy.GetComponent<Marker>()!.Label);
    }

    [Fact]
    public void A_data_asset_reads_its_type_fields_and_asset_references()
    {
        // An enum may be given as a number, here 1 for Angry, and the asset's name comes from the
        // file name without folder or extension.
        var stats = (Stats)DataAsset.FromJson(
            """{ "type": "Stats", "level": 3, "mood": 1, "curve": [0, 0.5, 1], "icon": "pictures/face" }""",
            "content/stats.asset", Options());

        Assert.Equal(3, stats.Level);
        Assert.Equal(Mood.Angry, stats.Mood);
        Assert.Equal([0, 0.5f, 1], stats.Curve);
        Assert.Same(_face, stats.Icon);
        Assert.True(stats.Loaded);
        Assert.Equal("stats", stats.Name);
    }

    [Fact]
    public void An_object_may_be_an_instance_of_another_template_with_its_values_overridden()
    {
        var npc = Template.FromJson(Npc, "npc.template", Options());
        // The nested template is found through ResolveAsset, which here knows only the path "npc".
        var group = Template.FromJson(
            """
            { "name": "Group", "children": [
                { "template": "npc", "name": "Guard", "position": [5, 0, 0],
                  "components": [{ "type": "Walker", "speed": 9 }] } ] }
            """,
            "group.template",
            new ContentReadOptions { ResolveAsset = (path, _) => path == "npc" ? npc : null });

        var guard = group.Instantiate().Transform.Find("Guard")!;

        var walkers = new List<Walker>();
        guard.SceneObject.GetComponents(walkers);
        // The Walker entry overrides the one inherited from npc instead of adding another: speed
        // becomes 9, while mood, which is not mentioned, stays Angry.
        Assert.Equal(9, Assert.Single(walkers).Speed);
        Assert.Equal(Mood.Angry, walkers[0].Mood);
        Assert.Same(guard.Find("Body")!.SceneObject.GetComponent<Walker>(), walkers[0].Partner);
        Assert.Equal(new Vector3(5, 0, 0), guard.LocalPosition);
    }

    /// <summary>
    /// Resolves one path only, and only when the requested type can hold a PictureAsset; anything
    /// else yields null.
    /// </summary>
    private ContentReadOptions Options() => new()
    {
        ResolveAsset = (path, type) => path == "pictures/face" && type.IsInstanceOfType(_face) ? _face : null,
    };
}
