using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>
    /// Makes the links of an emoji label call the function with the link's target; nil leaves them unclickable.
    /// A later binding replaces the earlier one.
    /// </summary>
    public void EmojiText_BindLink(string key, LuaFunction? function)
    {
        if (GetText(key) is not EmojiText label)
        {
            return;
        }

        if (function is null)
        {
            label.onClickLink = null;
            ReleaseBinding(label);
            return;
        }

        HoldBinding(label, label, replace: true, function);
        label.onClickLink = target => function.Call(target);
    }
}
