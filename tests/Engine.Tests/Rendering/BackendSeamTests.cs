// The desktop backend draws from the engine's public surface alone, so a second backend can be written
// outside the engine on the same terms.
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class BackendSeamTests
{
    [Fact]
    public void The_engine_lets_no_backend_see_its_internals()
    {
        var friends = typeof(RenderWorld).Assembly.GetCustomAttributes(typeof(InternalsVisibleToAttribute), false)
            .Cast<InternalsVisibleToAttribute>().Select(a => a.AssemblyName);
        Assert.DoesNotContain("Engine.Desktop", friends);
    }
}
