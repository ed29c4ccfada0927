/*
 * Holds a unit's picture as five images, one for each layer of its portrait. Create makes an empty
 * picture for the screen and Template one that stands for a unit of an age; Setup copies the
 * second into the first. A template gets its sprites only when it is first copied, so units that
 * are never shown cost no portrait.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;

namespace Game.Scripts.Metagame;

/// <summary>The menu picture of a unit: the largest square that fits its element, with the feet at the bottom.</summary>
internal sealed class MetagameBaseUnitView : Component
{
    private readonly Image _shadowImage = new(name: "shadow");
    private readonly Image _backWeaponImage = new(name: "back-weapon");
    private readonly Image _unitWeaponImage = new(name: "weapon");
    private readonly Image _unitBodyImage = new(name: "body");
    private readonly Image _additionalWeaponImage = new(name: "additional-weapon");

    /// <summary>A template's art, until it is first copied.</summary>
    private Lazy<UnitDoll>? _unpainted;

    private MetagameBaseUnitView(string name, Place place) =>
        Element = new Element(name)
        {
            Place = place,
            Components = [this],
            Children = [_shadowImage, _backWeaponImage, _unitWeaponImage, _unitBodyImage, _additionalWeaponImage],
        };

    public Element Element { get; }
    public string AgeName { get; private init; } = "";
    public int Index { get; private init; }

    /// <summary>The template that was copied last.</summary>
    public MetagameBaseUnitView? UnitVisual { get; private set; }

    /// <summary>An empty picture on an <see cref="Element"/> of its own.</summary>
    public static MetagameBaseUnitView Create(Place place, string name = "unit") => new(name, place);

    /// <summary>
    /// The slot counts from 0. The art is only stored here, still lazy, which keeps making many
    /// templates at once cheap.
    /// </summary>
    public static MetagameBaseUnitView Template(AgeEntry age, int slot) =>
        new($"{age.Id}-{slot}", Place.Fill())
        {
            AgeName = age.Name,
            Index = slot,
            _unpainted = UnitDoll.Of(age, slot),
        };

    /// <summary>
    /// Carries over place, scale, angles, sprite and colour only; the target keeps its name and its
    /// parent.
    /// </summary>
    public static void CopyStateFromTo(Image from, Image to)
    {
        to.Place = from.Place;
        to.LocalScale = from.LocalScale;
        to.LocalAngles = from.LocalAngles;
        to.Sprite = from.Sprite;
        to.Color = from.Color;
    }

    /// <summary>
    /// Painting has to come first, or the copies would take a template's images before they have
    /// sprites. All five layers are overwritten, so one picture can show one unit after another.
    /// </summary>
    public void Setup(MetagameBaseUnitView baseView)
    {
        baseView.Paint();
        CopyStateFromTo(baseView._unitBodyImage, _unitBodyImage);
        CopyStateFromTo(baseView._unitWeaponImage, _unitWeaponImage);
        CopyStateFromTo(baseView._shadowImage, _shadowImage);
        CopyStateFromTo(baseView._additionalWeaponImage, _additionalWeaponImage);
        CopyStateFromTo(baseView._backWeaponImage, _backWeaponImage);
        UnitVisual = baseView;
    }

    private void Paint()
    {
        // Null means there is nothing to do: either the template is painted already or this
        // picture came from Create and never had art.
        if (_unpainted is null)
            return;
        var portrait = UnitPortrait.Of(_unpainted.Value);
        _shadowImage.Sprite = portrait.Shadow;
        _backWeaponImage.Sprite = portrait.Behind;
        _unitWeaponImage.Sprite = portrait.Weapon;
        _unitBodyImage.Sprite = portrait.Body;
        _additionalWeaponImage.Sprite = portrait.Front;
        // Cleared last, so that a failure above leaves the template unpainted and the next Setup
        // tries again.
        _unpainted = null;
    }
}
