using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Core.Helpers;

/// <summary>Object creation, resources, visibility and calendar helpers.</summary>
public static partial class Utilites
{
    public static GameObject CreateObject(Template template, Vector3 position)
    {
        var created = template.Instantiate();
        created.Transform.LocalPosition = position;
        return created;
    }

    public static GameObject CreateObject(Template template, Transform parent, Vector3 position)
    {
        var created = template.Instantiate();
        created.Transform.SetParent(parent, keepWorldPosition: true);
        created.Transform.LocalPosition = position;
        return created;
    }

    public static GameObject CreateAndSetParent(Template template, Transform parent, bool worldPosStays)
    {
        var created = template.Instantiate();
        created.Transform.SetParent(parent, worldPosStays);
        return created;
    }

    /// <summary>Every sound of the built-in resource folder, by file.</summary>
    public static bool GetAllSoundsInFolder(string folderName, out AudioClip[] list)
    {
        var folder = System.IO.Path.Combine(World.Current.Host.ContentFolder, "resources", folderName);
        list = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.wav").Order(StringComparer.Ordinal).Select(file => AudioClip.Load(file)).ToArray()
            : Array.Empty<AudioClip>();
        return list.Length > 0;
    }

    /// <summary>From the clock's now to 00:00 of the nearest such day, today included; negative when it is today.</summary>
    public static TimeSpan GetTimeTo(DayOfWeek dayOfWeek)
    {
        var now = AppTimeAdapter.Now;
        var days = ((int)dayOfWeek - (int)now.DayOfWeek + 7) % 7;
        return now.Date.AddDays(days) - now;
    }

    public static bool TryLoadResource<T>(string path, out T? resource) where T : class
    {
        resource = World.Current.Get<AssetRegistry>().LoadResource<T>(path);
        if (resource is null)
            Log.Error("There is no resource on " + path);
        return resource is not null;
    }

    /// <summary>How many of the rectangle's world corners lie on the screen, through the camera when one is given.</summary>
    public static int CountCornersVisibleFrom(RectTransform rect, Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var screen = World.Current.Screen;
        var visible = 0;
        foreach (var corner in corners)
        {
            var point = camera is null ? new Vector2(corner.X, screen.Height - corner.Y) : camera.WorldToScreen(corner);
            if (point.X >= 0 && point.X < screen.Width && point.Y >= 0 && point.Y < screen.Height)
                visible++;
        }
        return visible;
    }

    public static bool IsFullyVisibleFrom(RectTransform rect, Camera? camera) =>
        rect.GameObject.ActiveInHierarchy && CountCornersVisibleFrom(rect, camera) == 4;

    public static bool IsVisibleFrom(RectTransform rect, Camera? camera) =>
        rect.GameObject.ActiveInHierarchy && CountCornersVisibleFrom(rect, camera) > 0;
}
