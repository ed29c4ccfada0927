/*
 * Chains set-up calls onto an element and starts tweens of its properties. The set-up methods
 * change the element they are given and return it as its own static type, so calls can be strung
 * together within a child list. The tweens write through the ordinary property setters, so their
 * clamping, events and layout marks apply at each step.
 */
using System.Numerics;
using Corvane.Engine.Tweening;

namespace Corvane.Engine.Ui;

/// <summary>Finishes an element that was made elsewhere, inside a nested initialiser, and tweens its values.</summary>
public static class ElementExtensions
{
    public static T At<T>(this T element, Place place)
        where T : Element
    {
        element.Place = place;
        return element;
    }

    public static T Named<T>(this T element, string name)
        where T : Element
    {
        element.Name = name;
        return element;
    }

    public static T Hidden<T>(this T element)
        where T : Element
    {
        element.Active = false;
        return element;
    }

    /// <summary>
    /// Adds in the order given. Hit testing tries the last child first, so a later one wins where
    /// two overlap.
    /// </summary>
    public static T With<T>(this T element, params ReadOnlySpan<Node> children)
        where T : Element
    {
        foreach (var child in children)
            element.Add(child);
        return element;
    }

    public static T With<T>(this T element, Component component)
        where T : Element
    {
        element.Attach(component);
        return element;
    }

    public static Tween FadeTo(this Element element, float opacity, float seconds) =>
        element.Tween(() => element.Opacity, value => element.Opacity = value, opacity, seconds);

    /// <summary>Moves to an anchored position.</summary>
    public static Tween SlideTo(this Element element, Vector2 to, float seconds) =>
        element.Tween(() => element.AnchoredPosition, value => element.AnchoredPosition = value, to, seconds);

    public static Tween FlexibleWidthTo(this Element element, float to, float seconds) =>
        element.Tween(() => element.FlexibleWidth, value => element.FlexibleWidth = value, to, seconds);

    /// <summary>
    /// The larger of this and the content's height counts: with 80 units of content and no declared
    /// height, a tween from 0 to 120 shows nothing until it passes 80.
    /// </summary>
    public static Tween MinHeightTo(this Element element, float to, float seconds) =>
        element.Tween(() => element.MinHeight, value => element.MinHeight = value, to, seconds);

    public static Tween TintTo(this Graphic graphic, Color to, float seconds) =>
        graphic.Tween(() => graphic.Color, value => graphic.Color = value, to, seconds);

    /// <summary>
    /// Raises the slider's Changed at each step that alters the value, and stops short at Maximum
    /// if the target lies beyond it.
    /// </summary>
    public static Tween ValueTo(this Slider slider, float to, float seconds) =>
        slider.Node.Tween(() => slider.Value, value => slider.Value = value, to, seconds);
}
