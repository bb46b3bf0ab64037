/*
 * Shows that FindShader caches a failed lookup too: the second call neither logs again nor sees
 * the shader registered meanwhile, and only clearing CacheShaders makes it search anew.
 */
namespace Vamtquist.Tests.Foundation.Helpers;

public sealed class UtilsHelperShaderTests
{
    [Fact]
    public void A_missing_shader_is_logged_once_and_stays_missing_even_when_it_appears_later()
    {
        var log = new CoreLogCapture();
        Assert.Null(UtilsHelper.FindShader("Test/Late"));
        Shader late = Shader.FromSource("Test/Late", "// VERTEX\nvoid main() {}\n// FRAGMENT\nvoid main() {}\n");
        Assert.Null(UtilsHelper.FindShader("Test/Late"));

        Assert.Equal(["ERROR [UtilsHelper] 缺少Shader：Test/Late， 检查Graphics Settings的预置shader"], log.Lines);
        UtilsHelper.CacheShaders.Clear();
        Assert.Same(late, UtilsHelper.FindShader("Test/Late"));
    }
}
