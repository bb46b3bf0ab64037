namespace Vamtquist;

/// <summary>
/// The text widgets that a paging or list component made under its object, hidden and queued for reuse before each
/// new text; new ones are copied from the template only when the queue runs out.
/// </summary>
internal sealed class TextWidgetQueue
{
    public const string CopyName = "txtContent";

    public Queue<Label> Cached { get; private set; } = new();

    /// <summary>Starts a new queue, as a list component does for each new content.</summary>
    public void Renew() => Cached = new Queue<Label>();

    /// <summary>Hides every child of the owner, in child order, and queues its text widget.</summary>
    public void DisposeAll(Transform owner)
    {
        Cached.Clear();
        for (int i = 0; i < owner.ChildCount; i++)
        {
            var child = owner.GetChild(i).SceneObject;
            child.SetActive(false);
            if (child.GetComponent<Label>() is { } text)
            {
                Cached.Enqueue(text);
            }
        }
    }

    /// <summary>The next widget, shown; a copy of the template under the template's parent when none is left.</summary>
    public Label Next(SceneObject template)
    {
        while (Cached.Count > 0)
        {
            var text = Cached.Dequeue();
            if (!text.IsDestroyed)
            {
                text.SceneObject.SetActive(true);
                return text;
            }
        }

        var copy = SceneObject.Instantiate(template, template.Transform.Parent);
        copy.Name = CopyName;
        copy.SetActive(true);
        return copy.GetComponent<Label>()!;
    }
}
