/*
 * Parses JSON into a NodeDocument and checks names, types and references before anything is built.
 * Read parses the text and walks the tree through ReadNode and ReadComponent, which fill the
 * document and queue each "fields" object. BindFields then converts the queued values to
 * FieldValue objects, resolving references by path against the finished tree. A reader instance
 * serves one document, and the first problem ends the read with an exception, so callers never
 * receive a partial document.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Reads the node format shared by templates and scene files and checks it against the component
/// registry. Any problem becomes one <see cref="ContentFormatException"/> naming the file and the place:
/// the reader's line and byte for bad JSON, the node path, component and field otherwise.
/// </summary>
internal sealed class NodeDocumentReader
{
    private readonly ComponentRegistry registry;
    private readonly NodeDocument document;
    /// <summary>
    /// Chooses how Resolve reads a path: true starts at a named top node, false at the single
    /// template root.
    /// </summary>
    private readonly bool scenePaths;
    /// <summary>
    /// Filled by ReadComponent during the tree walk and emptied of meaning only once BindFields has
    /// gone through it, in document order.
    /// </summary>
    private readonly List<(NodeData Node, ComponentData Component, JsonValue Fields)> pendingFields = new();

    private NodeDocumentReader(ComponentRegistry registry, string source, bool scenePaths)
    {
        this.registry = registry;
        this.scenePaths = scenePaths;
        document = new NodeDocument(source);
    }

    /// <summary>A template: one node object at the top; references are paths from that node.</summary>
    public static NodeDocument ReadTemplate(ReadOnlyMemory<byte> json, string source, ComponentRegistry registry) =>
        Read(json, source, registry, scene: false);

    /// <summary>A scene: {"nodes": [...]}; references start with a root node's name.</summary>
    public static NodeDocument ReadScene(ReadOnlyMemory<byte> json, string source, ComponentRegistry registry) =>
        Read(json, source, registry, scene: true);

    private static NodeDocument Read(ReadOnlyMemory<byte> json, string source, ComponentRegistry registry, bool scene)
    {
        JsonValue top;
        try
        {
            // Hand-written files: comments and trailing commas are fine, a repeated key is reported.
            top = JsonValue.ParseContent(json.Span, source, lenient: true);
        }
        catch (JsonParseException ex)
        {
            // Parse errors are rethrown as the same exception type as format errors, so callers
            // have one type to handle.
            throw new ContentFormatException($"{source}: {ex.Message}");
        }

        var reader = new NodeDocumentReader(registry, source, scene);
        if (!top.IsObject) throw reader.Fail("the file", "expected a JSON object at the top");
        if (scene)
        {
            foreach (var property in top.Members)
                if (property.Key != "nodes") throw reader.Fail("the file", $"unknown key \"{property.Key}\"");
            // A scene without "nodes" is accepted and gives a document with no tops.
            if (top.TryGetValue("nodes", out var nodes))
            {
                if (!nodes.IsArray) throw reader.Fail("the file", "\"nodes\" must be an array");
                foreach (var n in nodes.Items) reader.document.Tops.Add(reader.ReadNode(n, null));
            }
        }
        else
        {
            reader.document.Tops.Add(reader.ReadNode(top, null));
        }
        // Must follow the whole tree walk, since Resolve searches the Tops and Children lists that
        // the walk fills.
        reader.BindFields();
        return reader.document;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// ?? and ?: expressions and the compiler sees that the path ends.
    /// </summary>
    private ContentFormatException Fail(string where, string what) => new($"{document.Source}: {where}: {what}");

    private static string NodePlace(NodeData node) => $"node '{node.Path}'";

    private NodeData ReadNode(JsonValue element, NodeData? parent)
    {
        // The index is the number of nodes read so far, so it equals the position the node gets
        // when it is added to All. A root with children A and B, where A has child C, gets root 0,
        // A 1, C 2, B 3.
        var node = new NodeData { Index = document.All.Count };
        var place = parent is null ? "a top node" : $"a child of node '{parent.Path}'";
        if (!element.IsObject) throw Fail(place, "expected a node object");
        // The name is read ahead of the other keys, wherever it stands in the object, because the
        // path built from it appears in later error messages and in the children's paths. Without
        // a name the node keeps the default "Node".
        if (element.TryGetValue("name", out var nameElement))
        {
            if (!nameElement.IsString) throw Fail(place, "\"name\" must be a string");
            node.Name = nameElement.GetString();
        }
        node.Path = parent is null ? node.Name : parent.Path + "/" + node.Name;
        // Has to happen before the children are read; otherwise a child would take this node's
        // index.
        document.All.Add(node);
        var nodePlace = NodePlace(node);

        // Held back until the key loop ends, so components are read before children whatever the
        // order of the keys in the file.
        JsonValue? components = null, children = null;
        foreach (var p in element.Members)
        {
            var v = p.Value;
            switch (p.Key)
            {
                case "name": break;
                case "active": node.Active = ReadBool(v, nodePlace, "active"); break;
                case "tag":
                    if (!v.IsString) throw Fail(nodePlace, "\"tag\" must be a string");
                    node.Tag = v.GetString();
                    break;
                case "layer": node.Layer = ReadLayer(v, nodePlace); break;
                case "position": node.Position = ReadVector3(v, nodePlace + ", \"position\""); break;
                case "rotation": node.Rotation = ReadRotation(v, nodePlace + ", \"rotation\""); break;
                case "scale": node.Scale = ReadVector3(v, nodePlace + ", \"scale\""); break;
                case "components": components = v; break;
                case "children": children = v; break;
                // Unknown keys are errors, so a misspelt key is reported instead of being ignored.
                default: throw Fail(nodePlace, $"unknown key \"{p.Key}\"");
            }
        }

        if (components is { } list)
        {
            if (!list.IsArray) throw Fail(nodePlace, "\"components\" must be an array");
            foreach (var c in list.Items) node.Components.Add(ReadComponent(c, node));
        }
        if (children is { } kids)
        {
            if (!kids.IsArray) throw Fail(nodePlace, "\"children\" must be an array");
            foreach (var k in kids.Items) node.Children.Add(ReadNode(k, node));
        }
        return node;
    }

    private ComponentData ReadComponent(JsonValue element, NodeData node)
    {
        var place = NodePlace(node);
        if (!element.IsObject) throw Fail(place, "expected a component object");
        // The type is looked up before the other keys because the messages for them include its
        // name.
        if (!element.TryGetValue("type", out var typeElement) || !typeElement.IsString)
            throw Fail(place, "a component needs a \"type\" string");
        var typeName = typeElement.GetString();
        if (!registry.TryGetType(typeName, out var type))
            throw Fail($"{place}, component '{typeName}'", "no component type is registered under this name");

        var data = new ComponentData(typeName, type);
        var componentPlace = $"{place}, component '{typeName}'";
        foreach (var p in element.Members)
        {
            switch (p.Key)
            {
                case "type": break;
                case "enabled": data.Enabled = ReadBool(p.Value, componentPlace, "enabled"); break;
                case "fields":
                    if (!p.Value.IsObject) throw Fail(componentPlace, "\"fields\" must be an object");
                    // Only queued here: a field may refer to a node further down the file that has
                    // not been read yet.
                    pendingFields.Add((node, data, p.Value));
                    break;
                default: throw Fail(componentPlace, $"unknown key \"{p.Key}\"");
            }
        }
        return data;
    }

    /// <summary>Fields are bound once every node is known, so references may point forward.</summary>
    private void BindFields()
    {
        foreach (var (node, component, fields) in pendingFields)
        {
            foreach (var p in fields.Members)
            {
                var place = $"{NodePlace(node)}, component '{component.TypeName}', field '{p.Key}'";
                // Find compares names exactly, including case, and knows only members with public
                // read and write access, so a readonly field is reported as missing.
                var member = ComponentMembers.Find(component.Type, p.Key)
                    ?? throw Fail(place, $"{component.Type.Name} has no public field or property of this name");
                component.Fields.Add((member, Convert(p.Value, member.ValueType, place)));
            }
        }
    }

    /// <summary>
    /// Picks the conversion from the member's declared type, not from the JSON. Sequences call back
    /// into this method for their elements, so nested containers and lists of references work.
    /// References and containers give values made anew or looked up for each build; scalars become
    /// a constant shared by the builds.
    /// </summary>
    private FieldValue Convert(JsonValue v, Type type, string place)
    {
        // For a nullable type such as int?, JSON null gives null and anything else is converted as
        // the underlying int.
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return v.IsNull ? new ConstantValue(null) : Convert(v, underlying, place);

        if (type == typeof(Node) || typeof(Component).IsAssignableFrom(type)) return ConvertReference(v, type, place);

        // Arrays with more than one dimension fall through to ConvertScalar, which rejects them.
        if (type.IsArray && type.GetArrayRank() == 1)
            return ConvertSequence(v, type, type.GetElementType()!, place);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ConvertSequence(v, type, type.GetGenericArguments()[0], place);

        return new ConstantValue(ConvertScalar(v, type, place));
    }

    private FieldValue ConvertSequence(JsonValue v, Type container, Type element, string place)
    {
        if (v.IsNull) return new ConstantValue(null);
        if (!v.IsArray) throw Fail(place, "expected an array");
        var items = new List<FieldValue>();
        var i = 0;
        // The element position is added to the place, so an error in the third item of "targets"
        // is reported at field 'targets'[2].
        foreach (var item in v.Items) items.Add(Convert(item, element, $"{place}[{i++}]"));
        return new SequenceValue(container, element, items.ToArray());
    }

    private object? ConvertScalar(JsonValue v, Type type, string place)
    {
        if (type == typeof(string))
        {
            if (v.IsNull) return null;
            if (!v.IsString) throw Fail(place, "expected a string");
            return v.GetString();
        }
        if (type == typeof(bool)) return ReadBool(v, place, null);
        if (type.IsEnum) return ReadEnum(v, type, place);
        // Read as a double and then narrowed, so digits beyond float precision are rounded away.
        if (type == typeof(float)) return (float)ReadNumber(v, place);
        if (type == typeof(double)) return ReadNumber(v, place);
        if (type == typeof(decimal))
        {
            var number = ReadNumber(v, place);
            // The cast to decimal throws on overflow, so the range is checked first. The limit is
            // excluded because decimal.MaxValue rounds up when converted to double and would
            // itself not fit.
            if (Math.Abs(number) >= (double)decimal.MaxValue) throw Fail(place, $"{number} does not fit a Decimal");
            return (decimal)number;
        }
        if (IsInteger(type))
        {
            if (!v.IsInt) throw Fail(place, "expected a whole number");
            var whole = v.GetLong();
            // ChangeType checks the range of the target type: 300 for a byte overflows and is
            // reported as not fitting a Byte.
            try { return System.Convert.ChangeType(whole, type, CultureInfo.InvariantCulture); }
            catch (OverflowException) { throw Fail(place, $"{whole} does not fit a {type.Name}"); }
        }
        if (type == typeof(Vector2))
        {
            var f = ReadFloats(v, place, 2, 2);
            return new Vector2(f[0], f[1]);
        }
        if (type == typeof(Vector3)) return ReadVector3(v, place);
        if (type == typeof(Vector4))
        {
            var f = ReadFloats(v, place, 4, 4);
            return new Vector4(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Quaternion)) return ReadRotation(v, place);
        if (type == typeof(Color)) return ReadColor(v, place);
        throw Fail(place, $"fields of type {type.Name} cannot be set from content");
    }

    private static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) ||
        t == typeof(sbyte) || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort);

    /// <summary>
    /// Turns {"ref": "path"}, with an optional "component", into indexes instead of live objects,
    /// so that each build looks up its own nodes. The target is checked here, so a bad path fails
    /// on reading and not on building.
    /// </summary>
    private FieldValue ConvertReference(JsonValue v, Type type, string place)
    {
        if (v.IsNull) return new ConstantValue(null);
        if (!v.IsObject || !v.TryGetValue("ref", out var pathElement) || !pathElement.IsString)
            throw Fail(place, "expected a reference {\"ref\": \"path\"} or null");
        string? componentName = null;
        foreach (var p in v.Members)
        {
            if (p.Key == "ref") continue;
            if (p.Key == "component" && p.Value.IsString) componentName = p.Value.GetString();
            else throw Fail(place, $"unknown key \"{p.Key}\" in a reference");
        }

        var path = pathElement.GetString();
        var target = Resolve(path) ?? throw Fail(place, $"no node at \"{path}\" in this file");
        if (type == typeof(Node))
        {
            if (componentName is not null) throw Fail(place, "a node field takes no \"component\"");
            return new NodeRefValue(target.Index);
        }

        // The search uses the field's type unless "component" names a narrower one. That type must
        // be assignable to the field, or setting the member would fail later.
        var wanted = type;
        if (componentName is not null)
        {
            if (!registry.TryGetType(componentName, out wanted)) throw Fail(place, $"no component type is registered as '{componentName}'");
            if (!type.IsAssignableFrom(wanted)) throw Fail(place, $"'{componentName}' is not a {type.Name}");
        }
        // The first match in component order wins, and derived types count. If a node holds types
        // A, B and B, a reference to B gives index 1.
        for (var i = 0; i < target.Components.Count; i++)
            if (wanted.IsAssignableFrom(target.Components[i].Type)) return new ComponentRefValue(target.Index, i);
        throw Fail(place, $"node '{target.Path}' has no {componentName ?? type.Name} component");
    }

    /// <summary>
    /// Templates: a path below the root ("" is the root). Scenes: the first name is a root node's.
    /// Names are taken literally.
    /// </summary>
    private NodeData? Resolve(string path)
    {
        // In a scene, "Hero/Arm" means the child "Arm" of the top node "Hero"; in a template it
        // means root, then "Hero", then "Arm". Where siblings share a name, Find takes the first
        // one. A missing segment makes the result null, which the caller reports.
        var segments = path.Split('/');
        NodeData? current;
        int first;
        if (scenePaths)
        {
            current = document.Tops.Find(n => n.Name == segments[0]);
            first = 1;
        }
        else
        {
            current = document.Tops[0];
            // Splitting "" yields one empty segment, so without this return the loop would look
            // for a child with an empty name.
            if (path.Length == 0) return current;
            first = 0;
        }
        for (var i = first; i < segments.Length && current is not null; i++)
            current = current.Children.Find(n => n.Name == segments[i]);
        return current;
    }

    /// <summary>
    /// A null key means the value is a component field already named in the place, so the message
    /// leaves the key out.
    /// </summary>
    private bool ReadBool(JsonValue v, string place, string? key) =>
        v.IsBool ? v.GetBool() : throw Fail(place, key is null ? "expected true or false" : $"\"{key}\" must be true or false");

    private double ReadNumber(JsonValue v, string place)
    {
        if (!v.IsNumber) throw Fail(place, "expected a number");
        return v.GetDouble();
    }

    private object ReadEnum(JsonValue v, Type type, string place)
    {
        if (v.IsString)
        {
            var text = v.GetString();
            // Enum.TryParse also accepts digits in a string, such as "2"; the int check turns
            // those away, so a string has to hold names. Comma-separated names are combined by
            // TryParse.
            if (Enum.TryParse(type, text, ignoreCase: false, out var value) && !int.TryParse(text, out _)) return value!;
            throw Fail(place, $"\"{text}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        // A JSON whole number is converted directly, so a combined flag value can be given as one
        // number, such as 3 for 1 and 2 together.
        if (v.IsInt) return Enum.ToObject(type, v.GetLong());
        throw Fail(place, $"expected a {type.Name} name");
    }

    private int ReadLayer(JsonValue v, string place)
    {
        // A number outside 0 to 31, such as 32, is not a string either and so ends at the last
        // error.
        if (v.IsInt && v.GetLong() is >= 0 and <= 31) return (int)v.GetLong();
        if (v.IsString)
        {
            var layer = Layers.NameToLayer(v.GetString());
            // A negative result is treated as an unknown name.
            if (layer >= 0) return layer;
            throw Fail(place, $"no layer is named \"{v.GetString()}\"");
        }
        throw Fail(place, "\"layer\" must be 0-31 or a layer name");
    }

    /// <summary>
    /// Reads between min and max numbers, both inclusive, and the result has the length found.
    /// Callers that allow two lengths, such as rotation and colour, tell the forms apart by that
    /// length.
    /// </summary>
    private float[] ReadFloats(JsonValue v, string place, int min, int max)
    {
        var expected = min == max ? $"{min}" : $"{min} or {max}";
        if (!v.IsArray) throw Fail(place, $"expected an array of {expected} numbers");
        var length = v.Count;
        if (length < min || length > max) throw Fail(place, $"expected an array of {expected} numbers, found {length}");
        var result = new float[length];
        var i = 0;
        foreach (var item in v.Items)
        {
            if (!item.IsNumber) throw Fail(place, $"expected an array of {expected} numbers");
            result[i++] = item.GetFloat();
        }
        return result;
    }

    private Vector3 ReadVector3(JsonValue v, string place)
    {
        var f = ReadFloats(v, place, 3, 3);
        return new Vector3(f[0], f[1], f[2]);
    }

    /// <summary>Three numbers are Euler degrees, four a quaternion (x, y, z, w).</summary>
    private Quaternion ReadRotation(JsonValue v, string place)
    {
        // The length check leaves only 3 or 4 here. Only the four-number form goes through
        // NonZero.
        var f = ReadFloats(v, place, 3, 4);
        return f.Length == 3
            ? EulerMath.ToQuaternion(new Vector3(f[0], f[1], f[2]))
            : NonZero(new Quaternion(f[0], f[1], f[2], f[3]), place);
    }

    /// <summary>
    /// The limit applies to the squared length, so quaternions of length up to about 0.000001 are
    /// rejected, as they have no dependable direction to normalise. Others are scaled to length 1:
    /// (0, 0, 0, 2) becomes (0, 0, 0, 1).
    /// </summary>
    private Quaternion NonZero(Quaternion q, string place) =>
        q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : throw Fail(place, "a quaternion cannot be all zeros");

    /// <summary>"#RRGGBB", "#RRGGBBAA" or [r, g, b] / [r, g, b, a] in 0..1.</summary>
    private Color ReadColor(JsonValue v, string place)
    {
        if (v.IsString)
        {
            if (Color.TryParseHex(v.GetString(), out var color)) return color;
            throw Fail(place, $"\"{v.GetString()}\" is not a colour (#RRGGBB or #RRGGBBAA)");
        }
        var f = ReadFloats(v, place, 3, 4);
        // Without a fourth number alpha is 1, so [1, 0, 0] gives the same colour as [1, 0, 0, 1].
        return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }
}
