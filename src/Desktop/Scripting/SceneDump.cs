using System.Text.Json;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>
/// The open scenes' objects as JSON, the engine's overlay as a scene of its own, depth first: each object's path, whether it is active in the
/// hierarchy, its rectangle on the canvas (x, y of the lower-left corner, y up, and its size), its
/// text when it is a label, the name of the picture it shows when it is an image, whether a
/// button on it would take a tap, and "focused" on the element the keyboard's ring is around.
/// </summary>
public static class SceneDump
{
    public static void Write(Engine engine, string file)
    {
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("scenes");
        foreach (var scene in ScenePath.OpenScenes(engine))
        {
            json.WriteStartObject();
            json.WriteString("name", scene.name);
            json.WriteStartArray("objects");
            foreach (var root in scene.GetRootGameObjects()) WriteTree(json, root, RingedObject(engine));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    static GameObject? RingedObject(Engine engine) => engine.Ui.Focus is { RingShown: true, focused: { } f } ? f.gameObject : null;

    static void WriteTree(Utf8JsonWriter json, GameObject go, GameObject? focused)
    {
        if (go.isDestroyed) return;
        json.WriteStartObject();
        json.WriteString("path", go.GetPath());
        json.WriteBoolean("active", go.activeInHierarchy);
        if (go.transform is RectTransform rect)
        {
            var r = rect.worldRect;
            json.WriteStartObject("rect");
            json.WriteNumber("x", r.X);
            json.WriteNumber("y", r.Y);
            json.WriteNumber("width", r.Width);
            json.WriteNumber("height", r.Height);
            json.WriteEndObject();
        }
        if (go.GetComponent<Text>() is { } label) json.WriteString("text", label.text);
        if (go.GetComponent<Image>() is { activeSprite: { } sprite }) json.WriteString("sprite", sprite.Name);
        if (go.GetComponent<Button>() is { } button) json.WriteBoolean("interactable", button.IsInteractable());
        if (ReferenceEquals(go, focused)) json.WriteBoolean("focused", true);
        json.WriteEndObject();
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) WriteTree(json, t.GetChild(i).gameObject, focused);
    }
}
