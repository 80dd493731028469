using Engine;

/// <summary>Copies another node's world position after every frame; tells its owner when it goes.</summary>
public class bindPos : Component
{
    public Node? ts_bind;
    public Action<bindPos>? pv;

    public static bindPos Get(Node node) => node.GetComponent<bindPos>() ?? node.AddComponent<bindPos>();

    public void setBind(Node? node) => ts_bind = node;

    protected override void LateUpdate()
    {
        if (ts_bind != null && !EngineObject.Gone(ts_bind)) Node.Position = ts_bind.Position;
    }

    protected override void OnDestroy() => pv?.Invoke(this);
}
