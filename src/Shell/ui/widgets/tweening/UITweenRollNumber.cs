using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Rolls a number in a text from one value to another and calls a Lua function at the end.</summary>
[LuaExport]
public sealed class UITweenRollNumber : Component
{
    public float animationTime = 1;

    public Curve? curv;

    public Label? textValue;

    public void Play(long start, long end, LuaFunction? onFinish)
    {
        long value = start;
        var tween = Tweens.ToInt64(() => value, v => value = v, end, animationTime);
        tween.SetTarget(this);
        if (curv is { Length: > 0 } curve)
        {
            tween.SetEase(curve);
        }

        tween.OnUpdate(() =>
        {
            if (textValue is { IsDestroyed: false } text)
            {
                text.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        });
        tween.OnComplete(() => onFinish?.Call());
    }
}
