/*
 * Lets a driver list, read, set and call members of components and types by name. The handlers
 * resolve the object, leave the member lookup and the call to ReflectionTool, and turn the outcome
 * into text with ValueText or into JSON. What a null means differs by request: a failure for a
 * value read, the void reply for a call, and an empty or "null" list for a type query.
 */
using System.Globalization;

namespace Vamtquist.AutoTest;

public sealed partial class OvrikRuner
{
    /// <summary>
    /// Also the answer when a method with a return type returns null, since only the result is
    /// tested.
    /// </summary>
    private const string VoidReply = "method return void";

    private void RegisterReflection(MsgParser table)
    {
        table.addMsgHandler("getValueOnComponent", a => Guard(() => GetValue(a[1], a[2], a[3])));
        // "fail" means the tool returned false; a missing or inactive object throws in Require
        // before that.
        table.addMsgHandler("setValueOnComponent", a => Guard(() =>
            ReflectionTool.SetComponentAttribute(AutoObjects.Require(AutoObjects.ByPath(a[1])), a[2], a[3], a[4])
                ? "success" : "fail"));
        table.addMsgHandler("getAllComponents", a => Guard(() => AllComponents(a[1])));
        table.addMsgHandler("getComponentMethods", a => Guard(() => ComponentMethods(a[1], a[2])));
        table.addMsgHandler("callComponentMethod", a => Guard(() => CallComponent(a[1], a[2], a[3], a[4])));
        table.addMsgHandler("getField", a => Guard(() => AutoJson.StringArray(ReflectionTool.GetFields(a[1]))));
        table.addMsgHandler("getStaticMethod", a => Guard(() => StaticMethods(a[1])));
        // The type and method names are read before CallStatic enters its guard, so a request
        // without them throws out of the handler; a missing parameter text fails inside the guard.
        table.addMsgHandler("callStaticMethod", a => CallStatic(a[1], a[2], a));
        table.addMsgHandler("getConstructor", a => Guard(() => Constructors(a[1])));
    }

    private static string GetValue(string p, string component, string member)
    {
        var item = AutoObjects.Require(AutoObjects.ByPath(p));
        var value = ReflectionTool.GetComponentAttribute(item, component, member)
            ?? throw new NullReferenceException(member + " is null");
        return ValueText(value);
    }

    /// <summary>
    /// Does not use Require: a missing or inactive object gives an empty array and not a failure.
    /// </summary>
    private string AllComponents(string j)
    {
        var item = ReadTarget(j);
        var names = new List<string>();
        if (AutoObjects.IsLive(item))
        {
            var components = new List<Component>();
            item!.GetComponents(components);
            foreach (var component in components)
            {
                names.Add(component.GetType().FullName ?? "");
            }
        }

        return AutoJson.StringArray(names);
    }

    /// <summary>
    /// The target goes to the tool unchecked, even when null. No method list gives the text "null",
    /// where StaticMethods gives "[]".
    /// </summary>
    private string ComponentMethods(string j, string component) =>
        ReflectionTool.GetComponentMethods(ReadTarget(j), component) is { } methods ? ReflectionTool.MethodsJson(methods) : "null";

    /// <summary>
    /// Only a null target is refused, so a method can be called on an inactive object.
    /// </summary>
    private string CallComponent(string j, string component, string method, string parameters)
    {
        // An id that resolves to nothing is not-found, not a call that returned nothing.
        var item = ReadTarget(j) ?? throw new NotFoundException();
        var call = ReflectionTool.ParseParameters(parameters);
        var result = ReflectionTool.CallComponentMethod(item, component, method, call);
        return result is null ? VoidReply : ValueText(result);
    }

    private static string StaticMethods(string typeName) =>
        ReflectionTool.GetStaticMethod(typeName) is { } methods ? ReflectionTool.MethodsJson(methods) : "[]";

    private static string CallStatic(string typeName, string method, string[] a)
    {
        return Guard(() =>
        {
            var call = ReflectionTool.ParseParameters(a[3]);
            var result = ReflectionTool.CallStaticMethod(typeName, method, call);
            return result is null ? VoidReply : ValueText(result);
        });
    }

    private static string Constructors(string typeName) =>
        ReflectionTool.GetConstructor(typeName) is { } constructors ? ReflectionTool.ConstructorsJson(constructors) : "[]";

    /// <summary>
    /// bool has its own arm because it is not IFormattable. Numbers take the invariant culture, so
    /// 1.5 is "1.5" on a system that writes a decimal comma, and a ToString that returns null
    /// becomes empty text.
    /// </summary>
    private static string ValueText(object value) => value switch
    {
        bool flag => flag ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
