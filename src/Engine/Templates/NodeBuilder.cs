/*
 * Turns a parsed document into live nodes in three passes. Fill first creates nodes and components
 * recursively under inactive tops and records the nodes by document index. Build then sets
 * component fields, when the targets of references already exist, and finally parents, places and
 * activates the tops. The document is only read, so it can be built again.
 */
namespace Engine;

/// <summary>
/// Builds live nodes from a <see cref="NodeDocument"/>. The whole tree is made while inactive, every
/// field is set, and only then is it switched on, so Awake sees finished references.
/// </summary>
internal static class NodeBuilder
{
    public static Node[] Build(NodeDocument document, EngineHost host, SceneInstance scene, Node? parent, Action<Node>? place = null)
    {
        var nodes = new Node[document.All.Count];
        var tops = new Node[document.Tops.Count];
        for (var i = 0; i < tops.Length; i++)
        {
            var data = document.Tops[i];
            var root = new Node(data.Name, host, scene);
            root.SetActive(false);
            Fill(root, data, nodes, host, top: true);
            tops[i] = root;
        }

        var context = new BuildContext(nodes);
        foreach (var data in document.All)
        {
            var node = nodes[data.Index];
            for (var c = 0; c < data.Components.Count; c++)
            {
                // Matching is by position: Fill attaches components in document order, so entry c
                // of the data must be entry c of the live list. ComponentRefValue relies on the
                // same order.
                var component = node.ComponentList[c];
                foreach (var (member, value) in data.Components[c].Fields)
                {
                    try
                    {
                        member.Set(component, value.Make(context));
                    }
                    catch (Exception ex)
                    {
                        // Reflection wraps an exception thrown inside a property setter, so the
                        // inner one holds the useful message. A failed field is logged and the
                        // build goes on.
                        var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : ex;
                        Log.Error($"{document.Source}: node '{data.Path}', component '{data.Components[c].TypeName}', field '{member.Name}': {inner.Message}");
                    }
                }
            }
        }

        // Activation comes last for each top, after its parent and placement are settled. With
        // several tops, an earlier one is switched on before a later one is parented.
        for (var i = 0; i < tops.Length; i++)
        {
            if (parent is not null) tops[i].SetParent(parent, worldPositionStays: false);
            place?.Invoke(tops[i]);
            tops[i].SetActive(document.Tops[i].Active);
        }
        return tops;
    }

    private static void Fill(Node node, NodeData data, Node[] nodes, EngineHost host, bool top)
    {
        nodes[data.Index] = node;
        node.Tag = data.Tag;
        node.Layer = data.Layer;
        node.SetLocalPositionAndRotation(data.Position, data.Rotation);
        node.LocalScale = data.Scale;
        // Tops stay off until the whole build is done.
        if (!top) node.SetActive(data.Active);
        foreach (var c in data.Components)
        {
            var component = host.Components.Create(c.Type);
            component.Enabled = c.Enabled;
            node.Attach(component);
        }
        foreach (var childData in data.Children)
        {
            var child = new Node(childData.Name, node);
            Fill(child, childData, nodes, host, top: false);
        }
    }
}
