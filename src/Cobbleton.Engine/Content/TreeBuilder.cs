/*
 * Turns JSON nodes into live objects. Instantiate and BuildScene feed nodes to BuildNode, which
 * recurses through Apply for children and hands nodes with a "template" key to BuildInstance.
 * Creation happens during that walk, while value setting is queued in _wiring; Finish runs the
 * queue, then either throws all collected errors together or applies the activity kept in _active.
 * The lists are not cleared afterwards, so a builder serves one build.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>
/// Builds object trees from the nodes of scenes and templates in two passes: first every object and component,
/// all inactive, then every value, so that a reference finds its target wherever it sits in the tree. Activity is
/// applied last, leaves first, so that activating the root wakes the tree parent first. An object without a layer
/// of its own takes its parent's, and an instance's layer reaches every object of its template that names none.
/// </summary>
internal sealed class TreeBuilder
{
    private const string DefaultObjectName = "GameObject";

    private static readonly string[] NodeKeys = { "name", "tag", "layer", "active", "transform", "rect", "components", "children" };
    private static readonly string[] InstanceKeys = { "template", "name", "tag", "layer", "active", "transform", "rect", "components", "children", "overrides" };

    private readonly AssetRegistry _assets;
    private readonly List<ContentError> _errors = new();
    /// <summary>
    /// Runs in the order queued. A template's own values are queued before those of the instance
    /// using it, and overrides after both, so the later and more specific value wins.
    /// </summary>
    private readonly List<Action> _wiring = new();
    /// <summary>
    /// In creation order, so a parent comes before its children; Finish depends on this.
    /// </summary>
    private readonly List<GameObject> _created = new();
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// The activity each object is to have once the build succeeds; until then the objects
    /// themselves stay inactive.
    /// </summary>
    private readonly Dictionary<GameObject, bool> _active = new();
    /// <summary>
    /// The chain of templates now being built, outermost first, used to detect a template that
    /// includes itself.
    /// </summary>
    private readonly List<Template> _including = new();

    public TreeBuilder(AssetRegistry assets) => _assets = assets;

    public GameObject Instantiate(Template template, Transform? parent, bool activate)
    {
        // The outermost template starts the chain, so a nested node that names it again is caught.
        _including.Add(template);
        var root = BuildNode(template.Root, parent, null, new ReferenceScope(template.File), template.DefaultName);
        Finish(activate);
        return root;
    }

    public void BuildScene(SceneDocument document, Scene scene)
    {
        var scope = new ReferenceScope(document.File, scene);
        ContentJson.CheckKeys(document.Root, document.File, _errors, "a scene", "objects");
        var objects = document.Root["objects"];
        if (objects is JArray list)
        {
            // A bad node is recorded and skipped, so one load reports the problems of the other
            // nodes too.
            foreach (var node in list)
                if (node is JObject obj)
                    BuildNode(obj, null, scene, scope);
                else
                    _errors.Add(document.File.ErrorAt(node, "an object node is a JSON object"));
        }
        else if (objects is not null)
            _errors.Add(document.File.ErrorAt(objects, "\"objects\" is a list of object nodes"));
        Finish(activate: true);
    }

    /// <summary>Builds one node and its subtree; <paramref name="rootName"/> names a document's root when its node names none.</summary>
    private GameObject BuildNode(JObject node, Transform? parent, Scene? scene, ReferenceScope scope, string? rootName = null, int? instanceLayer = null)
    {
        if (node.ContainsKey("template"))
            return BuildInstance(node, parent, scene, scope, rootName, instanceLayer);
        ContentJson.CheckKeys(node, scope.File, _errors, "an object", NodeKeys);
        var context = ContextFor(scope);
        var go = Create(Read<string>(node["name"], context) ?? rootName ?? DefaultObjectName, TransformType(node, context), parent, scene);
        // Set before Apply builds the children, because Create copies the parent's layer. With
        // instance layer 5, a template root that names 2 gets 5, a child that names none gets 5,
        // and a child that names 3 keeps 3.
        if (instanceLayer is { } layer)
            go.Layer = layer;
        // Parents are created before their children, so the first object to arrive here is the
        // document's root and later ones leave it alone.
        scope.Root ??= go;
        Apply(go, node, scope, context, keepLayer: instanceLayer is not null);
        return go;
    }

    /// <summary>
    /// Builds the template's tree first, then lays the instance node's own name, tag, activity,
    /// values, components and children over it. The node may itself be the root of another
    /// template, in which case rootName and instanceLayer come from further out.
    /// </summary>
    private GameObject BuildInstance(JObject node, Transform? parent, Scene? scene, ReferenceScope scope, string? rootName, int? instanceLayer)
    {
        ContentJson.CheckKeys(node, scope.File, _errors, "a template instance", InstanceKeys);
        var context = ContextFor(scope);
        // The layer of the outermost instance wins over the layers its template names.
        instanceLayer ??= node["layer"] is { } ownLayer ? Read<int>(ownLayer, context) : null;
        // Unnamed, an instance is called after its template, or after the document it is the root of.
        var name = Read<string>(node["name"], context) ?? rootName;
        var template = Include(node["template"]!, scope.File);
        if (template is null)
        {
            // Keep a stand-in so that the rest of the tree still builds and reports its own problems.
            var standIn = Create(name ?? DefaultObjectName, typeof(Transform), parent, scene);
            scope.Root ??= standIn;
            return standIn;
        }
        // The template gets a scope of its own, so paths written in its file resolve below its own
        // root and not in the document that uses it.
        var go = BuildNode(template.Root, parent, scene, new ReferenceScope(template.File), template.DefaultName, instanceLayer);
        // Leaves the chain once the template's tree is built, so siblings, and children added by
        // this instance, may use the same template again.
        _including.Remove(template);
        scope.Root ??= go;
        if (name is not null)
            go.Name = name;
        // Checked only when the node states a transform type: the object already exists with the
        // template's type. An instance with "rect" on a template whose root has a plain Transform
        // is an error.
        if ((node.ContainsKey("rect") || node["transform"]?["type"] is not null) && TransformType(node, context) != go.Transform.GetType())
            _errors.Add(scope.File.ErrorAt(node, $"an instance keeps its template's {go.Transform.GetType().Name}"));
        // The layer was settled above and passed down, so Apply must not read it again.
        Apply(go, node, scope, context, keepLayer: true);
        if (node["overrides"] is JObject overrides)
            foreach (var entry in overrides.Properties())
                _wiring.Add(() => Override(go, entry, context));
        else if (node["overrides"] is { } wrong)
            _errors.Add(scope.File.ErrorAt(wrong, "\"overrides\" maps \"Child/Path:Component.member\" to values"));
        return go;
    }

    /// <summary>The fields every node may set on its object: tag, layer, activity, transform values, components, children.</summary>
    private void Apply(GameObject go, JObject node, ReferenceScope scope, ValueContext context, bool keepLayer = false)
    {
        if (node["tag"] is { } tag)
            go.Tag = Read<string>(tag, context) ?? go.Tag;
        if (!keepLayer && node["layer"] is { } layer)
            go.Layer = Read<int>(layer, context);
        // Only noted here; calling SetActive now could wake the object before its values are set.
        if (node["active"] is { } active)
            _active[go] = Read<bool>(active, context);
        // If both keys are present "rect" is used, and TransformType has already recorded the
        // error. "type" is skipped below because it chose the class and is not a member to set.
        var transformValues = node["rect"] ?? node["transform"];
        if (transformValues is JObject values)
            _wiring.Add(() => ContentObjects.Populate(go.Transform, values, context, skip: "type"));
        else if (transformValues is not null)
            _errors.Add(scope.File.ErrorAt(transformValues, "transform values are an object such as {\"position\": [0, 1]}"));
        foreach (var component in ListAt(node, "components", scope.File))
            AddComponent(go, component, context);
        // Comes after the layer is set, since children copy it. The scene is passed as null
        // because a child belongs under its parent, not among the scene's roots.
        foreach (var child in ListAt(node, "children", scope.File))
            if (child is JObject childNode)
                BuildNode(childNode, go.Transform, null, scope);
            else
                _errors.Add(scope.File.ErrorAt(child, "a child is an object node"));
    }

    /// <summary>
    /// Adds the component at once but queues its properties, so that references between components
    /// can be resolved after the whole tree exists. Any problem is recorded and the component
    /// skipped.
    /// </summary>
    private void AddComponent(GameObject go, JToken token, ValueContext context)
    {
        var file = context.File;
        if (token is not JObject description || description["type"] is not JValue { Type: JTokenType.String } typeName)
        {
            _errors.Add(file.ErrorAt(token, "a component is an object with a \"type\" and its \"properties\""));
            return;
        }
        ContentJson.CheckKeys(description, file, _errors, "a component", "type", "properties");
        var type = Attempt(() => ContentTypes.Resolve((string)typeName!, typeof(Component), file, typeName));
        if (type is null)
            return;
        if (typeof(Transform).IsAssignableFrom(type))
        {
            _errors.Add(file.ErrorAt(typeName, "an object has one transform; set it with \"transform\" or \"rect\""));
            return;
        }
        Component component;
        try
        {
            // Reflection wraps an exception from a constructor in TargetInvocationException, so
            // the inner message is the one worth reporting.
            component = go.AddComponent(type);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            _errors.Add(file.ErrorAt(typeName, $"{type.Name} could not be made: {e.InnerException.Message}"));
            return;
        }
        if (description["properties"] is JObject values)
            _wiring.Add(() => ContentObjects.Populate(component, values, context));
        else if (description["properties"] is { } wrong)
            _errors.Add(file.ErrorAt(wrong, "\"properties\" maps member names to values"));
    }

    /// <summary>Sets one override of an instance: "[Child/Path:]active|tag|layer" or "[Child/Path:]Component.member[.member…]".</summary>
    private void Override(GameObject instance, JProperty entry, ValueContext context)
    {
        var file = context.File;
        // "Panel/Label:Text.text" gives the path "Panel/Label" and the members Text and text.
        // "active" has no colon, so colon is -1, the path is empty, the target is the instance
        // itself and the slice below starts at 0.
        var colon = entry.Name.IndexOf(':');
        var path = colon < 0 ? "" : entry.Name[..colon];
        var target = path.Length == 0 ? instance : instance.Transform.Find(path)?.GameObject;
        if (target is null)
        {
            _errors.Add(file.ErrorAt(entry, $"no object at '{path}' in this instance"));
            return;
        }
        var members = entry.Name[(colon + 1)..].Split('.');
        switch (members)
        {
            // Overrides run from _wiring, before Finish applies _active, so this replaces what the
            // template's node asked for.
            case ["active"]:
                _active[target] = Read<bool>(entry.Value, context);
                return;
            case ["tag"]:
                target.Tag = Read<string>(entry.Value, context) ?? target.Tag;
                return;
            // Children took their layer in Create, before any override runs, so they do not
            // inherit this one.
            case ["layer"]:
                target.Layer = Read<int>(entry.Value, context);
                return;
            // Any other single name lacks a member; past this switch there are at least two parts.
            case [_]:
                _errors.Add(file.ErrorAt(entry, "an override names a component and its member, such as \"Label:Text.text\""));
                return;
        }
        // Attempt turns a failed lookup into a recorded error. The component is returned only
        // because Attempt needs a result.
        Attempt(() =>
        {
            var type = ContentTypes.Resolve(members[0], typeof(Component), file, entry);
            var component = target.GetComponent(type) ?? throw file.Fail(entry, $"'{(path.Length == 0 ? instance.Name : path)}' has no {type.Name}");
            ContentObjects.SetPath(component, members.AsSpan(1), entry.Value, context, entry);
            return component;
        });
    }

    /// <summary>
    /// Loads a template and puts it on the chain; the caller must take it off again. A null result
    /// has recorded its error and left the chain unchanged.
    /// </summary>
    private Template? Include(JToken key, ContentFile file)
    {
        if (key is not JValue { Type: JTokenType.String })
        {
            _errors.Add(file.ErrorAt(key, "\"template\" takes the key of a template"));
            return null;
        }
        var template = Attempt(() => (Template)_assets.LoadForContent(typeof(Template), (string)key!, file, key));
        if (template is null)
            return null;
        // If A includes B and B includes A, the chain is A, B when A comes up again, and the
        // message shows A > B > A. Without this check the build would recurse without end.
        if (_including.Contains(template))
        {
            _errors.Add(file.ErrorAt(key, $"template '{template.Key}' includes itself ({string.Join(" > ", _including.Select(t => t.Key))} > {template.Key})"));
            return null;
        }
        _including.Add(template);
        return template;
    }

    /// <summary>
    /// Picks the transform class, which must be known before the object is created. No stated type
    /// means Transform, and so does one that fails to resolve, with the error recorded.
    /// </summary>
    private Type TransformType(JObject node, ValueContext context)
    {
        if (node.ContainsKey("rect") && node.ContainsKey("transform"))
            _errors.Add(context.File.ErrorAt(node, "an object has either \"transform\" or \"rect\" values, not both"));
        // "rect" is short for a transform of the UI's rect type, whatever assembly brings it.
        var typeName = node.ContainsKey("rect") ? node["rect"] : node["transform"]?["type"];
        if (typeName is null)
            return typeof(Transform);
        // A string is taken as the type's name; an object, as in "rect": {...}, means
        // RectTransform.
        var name = typeName.Type == JTokenType.String ? (string)typeName! : typeName.Type == JTokenType.Object ? "RectTransform" : "";
        return Attempt(() => ContentTypes.Resolve(name, typeof(Transform), context.File, typeName)) ?? typeof(Transform);
    }

    private GameObject Create(string name, Type transformType, Transform? parent, Scene? scene)
    {
        // Only a parentless object in a scene build becomes a scene root; nested objects and
        // template instances go through CreateInactive.
        var go = scene is not null && parent is null ? GameObject.CreateRoot(scene, name, transformType) : GameObject.CreateInactive(name, parent, transformType);
        go.Layer = parent?.GameObject.Layer ?? 0;
        // Every object waits, inactive, until the whole tree has its values.
        go.SetActive(false);
        _created.Add(go);
        // Objects are active unless their node or an override says otherwise.
        _active[go] = true;
        if (parent is null)
            _roots.Add(go);
        return go;
    }

    private void Finish(bool activate)
    {
        // A wiring step must not queue another: changing the list during this loop would throw.
        foreach (var wire in _wiring)
            wire();
        // Tested only after the wiring, so errors from building and from setting values are
        // reported together.
        if (_errors.Count > 0)
        {
            foreach (var root in _roots)
                GameObject.DestroyImmediate(root);
            throw new ContentException(_errors.Distinct().ToList());
        }
        // Backwards through creation order reaches children before their parents, so a child's own
        // flag is set while its root is still inactive.
        for (var i = _created.Count - 1; i >= 0; i--)
            if (activate || !_roots.Contains(_created[i]))
                _created[i].SetActive(_active[_created[i]]);
    }

    private IEnumerable<JToken> ListAt(JObject node, string key, ContentFile file)
    {
        // A missing key gives an empty list without an error; a value of another kind gives an
        // error and an empty list, so callers can loop either way.
        if (node[key] is JArray list)
            return list;
        if (node[key] is { } wrong)
            _errors.Add(file.ErrorAt(wrong, $"\"{key}\" is a list"));
        return Array.Empty<JToken>();
    }

    /// <summary>
    /// An absent or unreadable value gives the default, such as 0 or false. For an unreadable one
    /// the error is already recorded, so Finish throws and the default never reaches a finished
    /// tree.
    /// </summary>
    private T? Read<T>(JToken? token, ValueContext context) =>
        token is null ? default : Attempt(() => (T?)ContentValues.Read(token, typeof(T), context));

    /// <summary>
    /// Catches content errors only; any other exception ends the build. Callers with reference
    /// types take null to mean that the step failed.
    /// </summary>
    private T? Attempt<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (ContentException e)
        {
            _errors.AddRange(e.Errors);
            return default;
        }
    }

    /// <summary>
    /// Hands over the builder's own error list, so problems noted while reading values also make
    /// Finish fail.
    /// </summary>
    private ValueContext ContextFor(ReferenceScope scope) => new(scope.File, _assets, scope, _errors);
}
