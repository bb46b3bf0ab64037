/*
 * Checks how the "type" text of a component in a template is matched to a class, by full name or
 * by a short name that is unique. Besides types of this test assembly, it builds small assemblies
 * in memory and loads them into collectible contexts, to cover types that appear late or derive
 * from Component only through another assembly. Each test creates an object from the template and
 * looks at the type of its one component besides the transform.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class ContentTypeNameTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Nested types use the reflection form with "+". The short name "Twin" fits two classes and is
    /// refused, while "Inside" fits one and works. A null type means that the name must be reported
    /// as unknown.
    /// </summary>
    [Theory]
    [InlineData("Vamtquist.Engine.Tests.Walker", typeof(Walker))]
    [InlineData("Walker", typeof(Walker))]
    [InlineData("Vamtquist.Engine.Tests.LeftSide+Twin", typeof(LeftSide.Twin))]
    [InlineData("Vamtquist.Engine.Tests.RightSide+Twin", typeof(RightSide.Twin))]
    [InlineData("Twin", null)]
    [InlineData("Vamtquist.Engine.Tests.LeftSide+Twin+Inside", typeof(LeftSide.Twin.Inside))]
    [InlineData("Inside", typeof(LeftSide.Twin.Inside))]
    [InlineData("PartBase", null)]
    [InlineData("Loot", null)]
    public void A_component_goes_by_its_full_name_and_by_a_short_name_that_no_other_has(string name, Type? expected)
    {
        // With two dollar signs only double braces are filled in, so the single braces stay as
        // JSON.
        string json = $$"""{ "components": [{ "type": "{{name}}" }] }""";
        if (expected is null)
        {
            var exception = Assert.Throws<ContentException>(() => Template.FromJson(json, "t.template"));
            Assert.Contains("Unknown component type", exception.Errors[0].Message);
            return;
        }

        var copy = Template.FromJson(json, "t.template").Instantiate();
        Assert.IsType(expected, Assert.Single(Components(copy)));
    }

    [Fact]
    public void A_component_of_an_assembly_loaded_after_the_first_lookup_is_found()
    {
        // Forces a lookup before the new assembly exists; a list of types fixed at this point
        // would miss Lantern below.
        Template.FromJson("""{ "components": [{ "type": "Walker" }] }""", "t.template");
        var context = new AssemblyLoadContext("late content", isCollectible: true);
        try
        {
            var late = context.LoadFromStream(AssemblyWithComponent("Late.Content.Lantern"));

            var copy = Template.FromJson("""{ "components": [{ "type": "Lantern" }] }""", "t.template").Instantiate();

            // Comparing assemblies proves that the component came from the one just loaded, not
            // merely that some type had the name.
            Assert.Same(late, Assert.Single(Components(copy)).GetType().Assembly);
        }
        finally
        {
            context.Unload();
        }
    }

    [Fact]
    public void A_component_whose_assembly_reaches_the_engine_only_through_another_is_found()
    {
        var context = new AssemblyLoadContext("layered content", isCollectible: true);
        try
        {
            var lower = context.LoadFromStream(AssemblyWithComponent("Layered.Low.Lamp", sealedType: false));
            // Lampion derives from Lamp, so its assembly refers to the lower one and not directly
            // to the engine. Lamp is left unsealed because a sealed class cannot be a base.
            var upper = context.LoadFromStream(AssemblyWithComponent("Layered.High.Lampion",
                baseType: lower.GetType("Layered.Low.Lamp", throwOnError: true)));

            var copy = Template.FromJson("""{ "components": [{ "type": "Lampion" }] }""", "t.template").Instantiate();

            Assert.Same(upper, Assert.Single(Components(copy)).GetType().Assembly);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The components that the template gave the object, besides its transform.</summary>
    private static List<Component> Components(SceneObject item)
    {
        // GetComponents fills the list it is given. The transform is taken out so that
        // Assert.Single counts only what the template asked for.
        var components = new List<Component>();
        item.GetComponents(components);
        components.RemoveAll(component => component is Transform);
        return components;
    }

    /// <summary>An assembly named after the type's namespace, whose one type derives from the base type.</summary>
    private static MemoryStream AssemblyWithComponent(string typeName, Type? baseType = null, bool sealedType = true)
    {
        // "Layered.Low.Lamp" is cut at its last dot to "Layered.Low" and becomes "LayeredLow". The
        // name must contain a dot, or the range would get -1 and throw.
        string name = typeName[..typeName.LastIndexOf('.')].Replace(".", "", StringComparison.Ordinal);
        var builder = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        var module = builder.DefineDynamicModule(name);
        var attributes = sealedType ? TypeAttributes.Public | TypeAttributes.Sealed : TypeAttributes.Public;
        var type = module.DefineType(typeName, attributes, baseType ?? typeof(Component));
        type.DefineDefaultConstructor(MethodAttributes.Public);
        // The type has to be completed before the assembly can be saved.
        type.CreateType();
        var stream = new MemoryStream();
        builder.Save(stream);
        // Saving leaves the position at the end, so it goes back to the start for the loader to
        // read from there.
        stream.Position = 0;
        return stream;
    }
}
