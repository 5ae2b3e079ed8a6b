using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Content.Scenes;

/// <summary>
/// A question over a dimmed screen with two answers: the safe one on the right, focused, answered by Enter and
/// by Esc alike; the other on the left. Starts closed.
/// </summary>
public static class MenuQuestion
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 AnswerSize = new(300f, 64f);

    /// <summary>The dimmed question; <paramref name="safe"/> and <paramref name="other"/> are its answers.</summary>
    public static SceneObject Build(SceneObject canvas, string name, int questionId, (string Name, int TextId) safeAnswer, (string Name, int TextId) otherAnswer, out UiButton safe, out UiButton other)
    {
        var dim = Widgets.Dimmer(canvas, name);
        var panel = Widgets.Panel(dim, "Panel", new Vector2(820f, 300f));

        // Opaque, so the screen under the question does not show through its words.
        panel.GetComponent<UiImage>()!.Color = Widgets.PanelColor with { A = 1f };
        Widgets.Label(panel, "Question", questionId, Centre, new Vector2(0f, -50f), new Vector2(680f, 130f), 28f);
        other = Widgets.Button(panel, otherAnswer.Name, otherAnswer.TextId, Centre, new Vector2(-170f, 80f), AnswerSize);
        safe = Widgets.Button(panel, safeAnswer.Name, safeAnswer.TextId, Centre, new Vector2(170f, 80f), AnswerSize, accent: true);
        MenuFocus.Mark(other);
        MenuFocus.Mark(safe);
        var main = safe;
        dim.AddComponent<UiDialog>(d =>
        {
            d.MainButton = main;
            d.BackButton = main;
        });
        dim.SetActive(false);
        return dim;
    }
}
