namespace Vamtquist;

/// <summary>
/// Steps a material's texture window across a sheet of tileX × tileY cells, one cell a frame period; shared by
/// the renderer and the interface variants.
/// </summary>
public abstract class UVSheetStepper : Component
{
    public int tileX = 1;
    public int tileY = 1;
    public bool isForward = true;
    public int countPerSecond = 1;

    public float time;
    public int x;
    public int y;
    public float scaleX;
    public float scaleY;

    /// <summary>The material whose texture window is stepped; null when there is none.</summary>
    protected abstract Material? Target { get; }

    protected override void OnEnabled() => StartCycle();

    protected override void OnFrame() => Step(Time.Delta);

    /// <summary>Shows the first cell: the top-left one forward, the bottom-right one backward.</summary>
    public void StartCycle()
    {
        time = 0;
        scaleX = 1f / tileX;
        scaleY = 1f / tileY;
        if (Target is not { } material)
        {
            return;
        }

        material.MainTextureScale = new Vector2(scaleX, scaleY);
        if (isForward)
        {
            x = 0;
            y = 1;
            material.MainTextureOffset = new Vector2(0, 1 - scaleY);
        }
        else
        {
            x = 1;
            y = 0;
            material.MainTextureOffset = new Vector2(1 - scaleX, 0);
        }
    }

    /// <summary>At most one cell a call; the time beyond a period carries over.</summary>
    public void Step(float delta)
    {
        time += delta;
        float period = 1f / countPerSecond;
        if (time <= period)
        {
            return;
        }

        time -= period;
        if (Target is not { } material)
        {
            return;
        }

        if (isForward)
        {
            material.MainTextureOffset = new Vector2(scaleX * x, scaleY * y);
            if (++x == tileX)
            {
                x = 0;
                StepRow();
            }
        }
        else
        {
            material.MainTextureOffset = new Vector2(1 - (scaleX * x), scaleY * y);
            if (++x > tileX)
            {
                x = 1;
                StepRow();
            }
        }
    }

    private void StepRow() => y = y + 1 < tileY ? y + 1 : 0;
}
