namespace Game.Battle;

/// <summary>A monster spawn area: a sphere, of which spawns use the horizontal disc through its centre.</summary>
public sealed class G_SpawnSphere
{
    public G_SpawnSphere(Vector3 vCenter, float fRadius)
    {
        m_vCenter = vCenter;
        m_fRadius = fRadius;
    }

    public Vector3 m_vCenter;
    public float m_fRadius;
}

/// <summary>
/// The anchors of a field scene, on its root object "FieldPointsCtrl": where the hero starts, where the camera
/// sits, where bosses appear, where monsters spawn, the scene light and the demon-world marker effect.
/// </summary>
public class G_FieldPointsCtrl : G_Object
{
    public const string m_strRootName = "FieldPointsCtrl";

    public float m_fOptionalLightIntensity = 1f;
    public Transform? m_vCameraTransform;
    public Transform? m_vCharacterPoint;
    public Transform? m_vBossPoint;
    public G_SpawnSphere?[] m_arraySpawnPoints = Array.Empty<G_SpawnSphere?>();
    public G_PlayParticle? m_vDemonWorldParticle;

    public float a_fOptionalLightIntensity => m_fOptionalLightIntensity;
    public Transform? a_vCameraTransform => m_vCameraTransform;
    public Transform? a_vCharacterPoint => m_vCharacterPoint;
    public Transform? a_vBossPoint => m_vBossPoint;
    public G_SpawnSphere?[] a_arraySpawnPoints => m_arraySpawnPoints;

    /// <summary>Perspective with a vertical field of view of 40 degrees.</summary>
    public virtual void SetGameCamera(Camera vCamera)
    {
        vCamera.orthographic = false;
        vCamera.fieldOfView = 40f;
    }

    /// <summary>Switches the demon-world marker on (restarted from its beginning) or off.</summary>
    public void OnPlayDemonWorldParticle(bool bPlay)
    {
        var fx = m_vDemonWorldParticle;
        if (fx is null || fx.IsDestroyed) return;
        if (bPlay)
        {
            fx.gameObject.SetActive(true);
            fx.PlayParticle(false);
        }
        else
        {
            fx.gameObject.SetActive(false);
            fx.StopParticle();
        }
    }
}

/// <summary>A side-scrolling field: orthographic camera and a parallax background.</summary>
public sealed class G_FieldSideScrollPointsCtrl : G_FieldPointsCtrl
{
    public G_MapScrollCtrl? m_vMapScroll;

    public G_MapScrollCtrl? a_vMapScroll => m_vMapScroll;

    /// <summary>Orthographic with a half height of 2.5 world units.</summary>
    public override void SetGameCamera(Camera vCamera)
    {
        vCamera.orthographic = true;
        vCamera.orthographicSize = 2.5f;
    }

    public void UpdateMapScrollingTarget(Transform? vTargetTransform)
    {
        if (m_vMapScroll is not null) m_vMapScroll.SetChaseTarget(vTargetTransform);
    }
}

/// <summary>
/// The parallax background of a side-scrolling field: follows its target and shifts each layer's texture
/// offset in proportion to the layer's world x, faster for layers with a larger local z.
/// </summary>
public sealed class G_MapScrollCtrl : G_Object, IFixedUpdate
{
    public Transform? m_vTargetTransform;
    public SpriteRenderer[] m_arrScrollObjects = Array.Empty<SpriteRenderer>();

    public void SetChaseTarget(Transform? vTargetTransform) => m_vTargetTransform = vTargetTransform;

    public void FixedUpdate()
    {
        if (m_vTargetTransform is not null && !m_vTargetTransform.IsDestroyed) transform.position = m_vTargetTransform.position;
        foreach (var layer in m_arrScrollObjects)
        {
            if (layer is null || layer.IsDestroyed) continue;
            var material = layer.material;
            float t = material.GetVector("_Tiling").X;
            float w = layer.size.X; // twice the extent: the sprite's width in its own units
            float s = layer.transform.lossyScale.X;
            float z = layer.transform.localPosition.Z;
            float x = layer.transform.position.X;
            float repeat = t == 0 ? 0 : w * s / t;
            material.SetVector("_Offset", new Vector4(repeat == 0 ? 0 : (z + 1) * x / repeat, 0, 0, 0));
        }
    }
}
