using Quellix.Net;
using SandboxPush = Quellix.Sandbox.Pushes.Push;

namespace Quellix.Tests;

public sealed class PushNumbersTests
{
    // The client and the sandbox keep their own tables, as a client and a real server would.
    [Fact]
    public void TheClientAndTheSandboxNumberEveryPushAlike()
    {
        var client = Enum.GetValues<Push>().ToDictionary(push => push.ToString(), push => (int)push);
        var sandbox = Enum.GetValues<SandboxPush>().ToDictionary(push => push.ToString(), push => (int)push);

        Assert.Equal(client, sandbox);
    }
}
