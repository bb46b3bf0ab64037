namespace Vamtquist.Engine.Tests.Device.Java;

public sealed class JavaMessagesTests
{
    [Fact]
    public void Messages_wait_for_delivery_and_one_sent_during_it_waits_for_the_next()
    {
        var delivered = new List<string>();
        JavaMessages.Receiver = message =>
        {
            delivered.Add($"{message.ObjectName}.{message.Method}({message.Text})");
            if (message.Method == "OnLogin")
            {
                JavaMessages.Send("SdkCallback", "OnFollowUp", null);
            }
        };

        try
        {
            var sender = new Thread(() =>
            {
                JavaMessages.Send("SdkCallback", "OnInit", "ok");
                JavaMessages.Send("SdkCallback", "OnLogin", "{\"uid\":1}");
            });
            sender.Start();
            sender.Join();
            Assert.Empty(delivered);

            JavaMessages.Deliver();
            Assert.Equal(["SdkCallback.OnInit(ok)", "SdkCallback.OnLogin({\"uid\":1})"], delivered);

            JavaMessages.Deliver();
            Assert.Equal("SdkCallback.OnFollowUp()", delivered[^1]);
            Assert.Equal(0, JavaMessages.PendingCount);
        }
        finally
        {
            JavaMessages.Receiver = null;
        }
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_rest_still_arrive()
    {
        var delivered = new List<string>();
        JavaMessages.Receiver = message =>
        {
            if (message.Text == "bad")
            {
                throw new InvalidOperationException("receiver broke");
            }

            delivered.Add(message.Text);
        };
        using var capture = new LogCapture();
        try
        {
            JavaMessages.Send("A", "M", "bad");
            JavaMessages.Send("A", "M", "good");
            JavaMessages.Deliver();
        }
        finally
        {
            JavaMessages.Receiver = null;
        }

        Assert.Equal(["good"], delivered);
        Assert.Single(capture.OfType(LogType.Exception));
    }

    [Theory]
    [InlineData("WithText", true, "WithText:hello")]
    [InlineData("Bare", true, "Bare")]
    [InlineData("Hidden", true, "Hidden:hello")]
    [InlineData("TwoArguments", false, "")]
    [InlineData("Missing", false, "")]
    public void Dispatch_reaches_methods_of_no_or_one_text_argument(string method, bool found, string seen)
    {
        var target = new Receiver();

        Assert.Equal(found, MessageDispatch.Invoke(target, method, "hello"));
        Assert.Equal(seen, target.Seen);
    }

    private sealed class Receiver
    {
        public string Seen { get; private set; } = "";

        public void WithText(string text) => Seen = "WithText:" + text;

        public void Bare() => Seen = "Bare";

        public void TwoArguments(string a, string b) => Seen = a + b;

        private void Hidden(string text) => Seen = "Hidden:" + text;
    }
}
