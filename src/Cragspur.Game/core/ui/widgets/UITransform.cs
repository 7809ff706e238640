namespace Cragspur.Game;

/// <summary>Helpers to place and size a UI rectangle from code, with margins and a width that defaults to the screen's.</summary>
public sealed class UITransform : Component
{
    public RectTransform? m_transform;
    public float top;
    public float bottom;
    public float left;
    public float right;
    public Vector2 m_horizontalRange;
    public Vector2 m_verticalRange;
    public float m_height;
    public float m_width;

    protected override void OnCreated()
    {
        var rect = GetComponent<RectTransform>();
        m_transform = rect == null ? null : rect;
    }

    /// <summary>The width, the screen's while none is set; setting it works out how far the rectangle may slide.</summary>
    public float Width
    {
        get => m_width == 0f ? Screen.Width : m_width;
        set
        {
            m_width = value;
            float screen = Screen.Width;
            m_horizontalRange = value == 0f ? Vector2.Zero : new Vector2((screen - value) / 2f, (value - screen) / 2f);
        }
    }

    public void SetSize(float top, float bottom, float left, float right)
    {
        if (m_transform is null)
            return;
        m_transform.OffsetMin = new Vector2(left, top);
        m_transform.OffsetMax = new Vector2(right, bottom);
    }

    public void SetParent(Transform parent, bool autoAlign)
    {
        Transform.SetParent(parent, true);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.EulerAngles = Vector3.Zero;
        if (autoAlign)
            SetSize(top, bottom, left, right);
    }

    public void SetPos(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0f);

    public void SetScale(float s) => Transform.LocalScale = new Vector3(s);

    public void SetRotation(float angle) => Transform.EulerAngles = new Vector3(0f, 0f, angle);
}
