namespace Vamtquist;

/// <summary>
/// Cover layers of a map scene, such as drifting clouds: each object moves at constant speeds (logic units a
/// second) and wraps around inside its layer's range. Near layers move before distant ones.
/// </summary>
public sealed class ScrollCtrl : Component
{
    public List<ScrollCoverLayer> ScrollCoverLayer = [];
    public List<ScrollCoverLayer> ScrollCoverDistantLayer = [];
    public Vector3 _tempPosition;

    protected override void OnFixedStep()
    {
        float dt = Time.FixedDelta;
        Move(ScrollCoverLayer, dt);
        Move(ScrollCoverDistantLayer, dt);
    }

    private void Move(List<ScrollCoverLayer> layers, float dt)
    {
        foreach (ScrollCoverLayer layer in layers)
        {
            foreach (ScrollCoverData data in layer.Datas ?? [])
            {
                if (data.ScrollGO is not { IsDestroyed: false } moving)
                {
                    continue;
                }

                _tempPosition = moving.Transform.Position;
                _tempPosition.X = Wrap(_tempPosition.X + (data.XSpeed * dt * 0.00125f), layer.Center.X * 0.00125f,
                    layer.Range.X * 0.00125f);
                _tempPosition.Y = Wrap(_tempPosition.Y + (data.YSpeed * dt * 0.00125f * 0.5f),
                    layer.Center.Y * 0.00125f * 0.5f, layer.Range.Y * 0.00125f * 0.5f);
                moving.Transform.Position = _tempPosition;
            }
        }
    }

    private static float Wrap(float value, float centre, float size)
    {
        if (value < centre - (size / 2))
        {
            value += size;
        }

        if (value > centre + (size / 2))
        {
            value -= size;
        }

        return value;
    }
}
