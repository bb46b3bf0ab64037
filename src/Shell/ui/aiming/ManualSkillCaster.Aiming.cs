namespace Vamtquist;

// Opening, following the finger, drawing the aim and closing with the report.
public sealed partial class ManualSkillCaster
{
    public void OpenManualSkillCaster(SceneObject? button, int casterType, int npcId)
    {
        if (casterType == 0)
        {
            return;
        }

        _camera ??= UICameraController.GetCamera();
        btnTarget = button;
        GetValidTouch();
        bool recentre = CenterPos == Vector2.Zero;
        if (recentre)
        {
            CenterPos = TouchPos;
        }

        finalPos = firstPos = TouchPos;
        SceneObject.SetActive(true);

        // Moved only once active: enabling an interface rectangle lays it out again at its anchored place, which
        // would leave the ring and the cancel mark where the control rests rather than under the finger.
        if (recentre)
        {
            Vector3 world = ToWorld(CenterPos);
            Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        }

        type = casterType;
        Indicator()?.SetCasterType(casterType);

        // The indicator under the own player may have come after the radius was set, as it does when the HUD is
        // set up before the player exists: it learns the range on every aim.
        Indicator()?.SetMaxRange(WorldRadius);
        SetTarget(npcId);
        bool cancellable = casterType is 1 or 2;
        if (btnCancer is not null)
        {
            btnCancer.SceneObject.SetActive(cancellable);
            if (cancellable)
            {
                Vector2 at = ToScreen(btnCancer.Position);
                btnCancerRect = new Rect(btnCancer.Rect.X + at.X, btnCancer.Rect.Y + at.Y, btnCancer.Rect.Width, btnCancer.Rect.Height);
            }
        }

        PlaceMarkers();
    }

    /// <summary>Deactivates; the aim is cancelled when the finger was on the cancel button in the last frame.</summary>
    public void CloseManualSkillCaster(int skillIndex)
    {
        SceneObject.SetActive(false);
        if (bOnCancerBtn || m_luaCB is null)
        {
            return;
        }

        ISkillAimIndicator? indicator = Indicator();
        if (type == 2)
        {
            (int x, int y) = Logic(indicator?.GetAoePos() ?? Vector3.Zero);
            m_luaCB.Call(m_luaObject, 2, skillIndex, x, y);
        }
        else if (type == 1)
        {
            m_luaCB.Call(m_luaObject, 1, skillIndex, Steps(indicator?.GetDir() ?? dirDegree));
        }
    }

    protected override void OnEnabled()
    {
        isActivation = false;
        PlaceMarkers();
        Indicator()?.SetVisible(true);
    }

    protected override void OnDisabled()
    {
        btnTarget = null;
        nValidTouchID = -1;
        CenterPos = Vector2.Zero;
        Indicator()?.SetVisible(false);
    }

    protected override void OnFrame()
    {
        bOnCancerBtn = false;
        if (!GetValidTouch())
        {
            SceneObject.SetActive(false);
            return;
        }

        if (Vector2.Distance(TouchPos, firstPos) >= activationDis * scaleFactor)
        {
            isActivation = true;
        }

        if (!isActivation)
        {
            return;
        }

        Aim();
    }

    private void Aim()
    {
        Vector2 offset = TouchPos - CenterPos;
        vTouchDir = offset.Length() > 1e-5f ? Vector2.Normalize(offset) : Vector2.Zero;
        if (btnCancer is { } cancel && cancel.SceneObject.ActiveSelf)
        {
            bOnCancerBtn = btnCancerRect.Contains(TouchPos);
            cancel.LocalScale = bOnCancerBtn ? btnCancerScaleBig : btnCancerScaleNormal;
        }

        float radius = CasterRadius * scaleFactor;
        finalPos = TouchPos;
        touchDistance = offset.Length();
        if (touchDistance > radius)
        {
            finalPos = CenterPos + (vTouchDir * radius);
        }

        PlaceMarkers();
        if (type is 1 or 3)
        {
            dirDegree = MathF.Acos(Math.Clamp((_base.X * vTouchDir.X) + (_base.Y * vTouchDir.Y), -1, 1)) * 180 / MathF.PI;
            if (finalPos.Y < CenterPos.Y)
            {
                dirDegree = 360 - dirDegree;
            }

            Indicator()?.SetDir(dirDegree);
        }
        else if (type is 2 or 4)
        {
            vTouchDir = finalPos - CenterPos;
            Indicator()?.SetAoe(vTouchDir.X / radius, vTouchDir.Y / radius);
        }
    }

    /// <summary>
    /// Follows the finger nearest the control that began or moved within reach; a followed finger that went keeps
    /// the last position, so the aim does not jump. Answers whether any finger touches the screen.
    /// </summary>
    private bool GetValidTouch()
    {
        if (nValidTouchID < 0)
        {
            Vector2 own = ToScreen(Transform.Position);
            float best = CasterRadius * scaleFactor;
            for (int i = 0; i < Input.TouchCount; i++)
            {
                Touch touch = Input.GetTouch(i);
                float distance = Vector2.Distance(touch.Position, own);
                if (touch.Phase is TouchPhase.Began or TouchPhase.Moved && distance < best)
                {
                    best = distance;
                    nValidTouchID = touch.FingerId;
                    TouchPos = touch.Position;
                }
            }

            if (nValidTouchID < 0 && btnTarget is { IsDestroyed: false } button)
            {
                TouchPos = ToScreen(button.Transform.Position);
            }
        }
        else if (Input.TryGetTouch(nValidTouchID, out Touch followed))
        {
            TouchPos = followed.Position;
        }

        return Input.TouchCount > 0;
    }

    private void PlaceMarkers()
    {
        Vector2[] points = [TouchPos, CenterPos, finalPos];
        for (int i = 0; i < debugPos.Length && i < points.Length; i++)
        {
            // Each marker keeps its depth: the camera's own plane would clip it.
            if (debugPos[i] is { } marker)
            {
                Vector3 world = ToWorld(points[i]);
                marker.Position = new Vector3(world.X, world.Y, marker.Position.Z);
            }
        }
    }

    private Vector2 ToScreen(Vector3 world)
    {
        Vector3 screen = _camera?.WorldToScreenPoint(world) ?? world;
        return new Vector2(screen.X, screen.Y);
    }

    private Vector3 ToWorld(Vector2 screen) => _camera?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);
}
