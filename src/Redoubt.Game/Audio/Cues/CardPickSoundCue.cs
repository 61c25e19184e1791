using Redoubt.Game.Battle.Cards;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when the player takes up a card of the nearest cards controller.</summary>
public sealed class CardPickSoundCue : SoundCue
{
    protected override void HandleEnabled()
    {
        var cards = Nearest<CardsController>();
        WhileEnabled(() => cards.OnCardsSelectionStarted += PlaySound, () => cards.OnCardsSelectionStarted -= PlaySound);
    }
}
