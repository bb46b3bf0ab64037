/*
 * Exercises calls from C# into Java classes that are themselves defined in C#. The constructor
 * registers a Calculator and a Counter class, and the tests reach them by name through JavaClass
 * and JavaObject. Together they pin how a method is chosen, how failures turn into JavaException,
 * how object references are counted, and which threads may call.
 */
namespace Vamtquist.Engine.Tests.Device.Java;

public sealed class JavaBridgeTests
{
    private const string Calculator = "test.bridge.Calculator";

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one and registers the
    /// same names again.
    /// </summary>
    public JavaBridgeTests()
    {
        // An instance keeps its count in a one-element int array held as State, so next can change
        // it in place; it returns the value after adding one.
        var counter = new JavaClassDefinition("test.bridge.Counter")
            .Method("next", "()I", (self, _) => ++((int[])self!.State!)[0]);
        JavaBridge.Register(counter);
        JavaBridge.Register(new JavaClassDefinition(Calculator)
            .Static("twice", "(I)I", (_, args) => (int)args[0]! * 2)
            .Static("twice", "(Ljava/lang/String;)Ljava/lang/String;", (_, args) => args[0] is string s ? s + s : null)
            .Static("twice", "(J)J", (_, args) => (long)args[0]! * 2)
            .Static("isEven", "(I)Z", (_, args) => (int)args[0]! % 2 == 0)
            .Static("reset", "()V", (_, _) => null)
            .Static("counter", "(I)Ltest/bridge/Counter;", (_, args) => new JavaInstance(counter, new[] { (int)args[0]! }))
            .Static("read", "(Ltest/bridge/Counter;)I", (_, args) => ((int[])((JavaInstance)args[0]!).State!)[0])
            .Static("fail", "()V", (_, _) => throw new InvalidOperationException("inner failure"))
            .StaticField("LIMIT", "I", () => 99));
    }

    [Fact]
    public void Overloads_are_chosen_by_argument_and_result_types()
    {
        var type = new JavaClass(Calculator);

        Assert.Equal(42, type.InvokeStatic<int>("twice", 21));
        Assert.Equal(42L, type.InvokeStatic<long>("twice", 21L));
        Assert.Equal("abab", type.InvokeStatic<string>("twice", "ab"));
        Assert.True(type.InvokeStatic<bool>("isEven", 4));
        type.InvokeStatic("reset");
        Assert.Equal(99, type.ReadStatic<int>("LIMIT"));
    }

    [Fact]
    public void Null_strings_pass_both_ways()
    {
        // The brackets pass an array with one null in it; a bare null could be taken for the
        // argument array itself.
        Assert.Null(new JavaClass(Calculator).InvokeStatic<string>("twice", [null]));
    }

    [Theory]
    [InlineData("twice", typeof(bool))]
    [InlineData("isEven", typeof(int))]
    [InlineData("reset", typeof(string))]
    [InlineData("absent", typeof(void))]
    public void A_call_whose_result_type_or_name_matches_nothing_raises(string method, Type result)
    {
        var type = new JavaClass(Calculator);

        // Each case but absent names a method that exists for those arguments, so only the result
        // type rules it out: twice takes an int but has no form returning bool.
        var failure = Assert.Throws<JavaException>(() => Call(type, method, result));

        Assert.Equal("java.lang.NoSuchMethodError", failure.JavaClass);
    }

    [Fact]
    public void Argument_types_must_match_too()
    {
        var type = new JavaClass(Calculator);

        // Neither argument list is converted or cut to fit: a float does not become an int, and a
        // second int is not dropped.
        Assert.Throws<JavaException>(() => type.InvokeStatic<int>("twice", 2.5f));
        Assert.Throws<JavaException>(() => type.InvokeStatic<int>("twice", 1, 2));
    }

    [Fact]
    public void A_missing_class_raises_but_a_lookup_alone_gives_an_empty_handle()
    {
        var failure = Assert.Throws<JavaException>(() => new JavaClass("test.bridge.Nowhere"));
        Assert.Equal("java.lang.ClassNotFoundException", failure.JavaClass);

        // Find puts off the failure: the empty handle can be tested with IsEmpty, and raises only
        // when something is called on it.
        var empty = JavaClass.Find("test.bridge.Nowhere");
        Assert.True(empty.IsEmpty);
        Assert.Throws<JavaException>(() => empty.InvokeStatic<int>("twice", 1));
    }

    [Fact]
    public void Exceptions_inside_Java_reach_the_caller_as_Java_exceptions()
    {
        var failure = Assert.Throws<JavaException>(() => new JavaClass(Calculator).InvokeStatic("fail"));

        Assert.Equal("java.lang.RuntimeException", failure.JavaClass);
        // The C# exception thrown in the handler is kept as the inner exception, while Java code
        // would see it as a RuntimeException.
        Assert.IsType<InvalidOperationException>(failure.InnerException);
    }

    [Fact]
    public void Objects_are_references_that_pass_back_and_are_released()
    {
        var type = new JavaClass(Calculator);
        // The count is shared by the process, so the test compares with a starting value and does
        // not expect zero.
        int before = JavaBridge.LiveReferences;

        var counter = type.InvokeStatic<JavaObject>("counter", 10);
        Assert.Equal(before + 1, JavaBridge.LiveReferences);
        Assert.Equal(11, counter.Invoke<int>("next"));
        // The counter starts at 10 and next makes it 11; read sees 11 too, which shows that the
        // same object went back and not a copy.
        Assert.Equal(11, type.InvokeStatic<int>("read", counter));

        counter.Dispose();
        // A second Dispose must not lower the count again.
        counter.Dispose();
        Assert.Equal(before, JavaBridge.LiveReferences);
        Assert.Throws<ObjectDisposedException>(() => counter.Invoke<int>("next"));
    }

    [Fact]
    public void Other_threads_call_only_while_attached()
    {
        // Sets the calling thread as the main one, which may call without attaching. It is undone
        // in the finally block, so the rule does not carry over into other tests.
        JavaBridge.BindMainThread();
        try
        {
            var type = new JavaClass(Calculator);
            var outcomes = new List<string>();

            var worker = new Thread(() =>
            {
                // Outcome catches the exception on the worker itself, since one that escaped a
                // thread would end the test process.
                outcomes.Add(Outcome(() => type.InvokeStatic<int>("twice", 1)));
                JavaBridge.AttachCurrentThread();
                outcomes.Add(Outcome(() => type.InvokeStatic<int>("twice", 1)));
                JavaBridge.DetachCurrentThread();
                outcomes.Add(Outcome(() => type.InvokeStatic<int>("twice", 1)));
            });
            worker.Start();
            worker.Join();

            Assert.Equal(["java.lang.IllegalStateException", "2", "java.lang.IllegalStateException"], outcomes);
            Assert.Equal(2, type.InvokeStatic<int>("twice", 1));
        }
        finally
        {
            JavaBridge.UnbindMainThread();
        }
    }

    private static string Outcome(Func<int> call)
    {
        try
        {
            return call().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (JavaException exception)
        {
            return exception.JavaClass;
        }
    }

    /// <summary>
    /// A Type value cannot serve as a generic argument without reflection, so each result type has
    /// its own branch. The void and string branches pass no argument, which suits reset; the others
    /// pass one int.
    /// </summary>
    private static void Call(JavaClass type, string method, Type result)
    {
        if (result == typeof(void))
        {
            type.InvokeStatic(method);
        }
        else if (result == typeof(bool))
        {
            type.InvokeStatic<bool>(method, 1);
        }
        else if (result == typeof(int))
        {
            type.InvokeStatic<int>(method, 1);
        }
        else
        {
            type.InvokeStatic<string>(method);
        }
    }
}
