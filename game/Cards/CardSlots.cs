using Corvane.Engine;
using Game.Scripts.Metagame;

namespace Game.Scripts.Cards;

/// <summary>Lays an empty slot for every card of the document, so the collection shows how much is left to find.</summary>
internal sealed class CardSlots(Func<Node> template) : Component
{
    protected override void OnCreate()
    {
        foreach (var _ in MetagamePlayer.Instance.GetCardNames())
            Node.Add(template());
    }
}
