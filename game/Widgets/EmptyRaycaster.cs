/*
 * Switches on BlocksPointer at construction and adds nothing to draw.
 */
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>An invisible touch area.</summary>
internal sealed class EmptyRaycaster : Element
{
    public EmptyRaycaster(string name = "")
        : base(name) => BlocksPointer = true;
}
