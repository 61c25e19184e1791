/*
 * Keeps the id under StaticsTag and the taken flag under DynamicsTag; OffersManager marks an offer
 * as taken by storing a new instance over the old one.
 */
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Offers;

/// <summary>The record of whether one offer was taken.</summary>
public sealed class Offer : Attributable
{
    public Offer(string id = "", bool isExecuted = false)
    {
        this.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute(id));
        this.AddAttribute<DynamicsTag, ExecutionAttribute>(new ExecutionAttribute { Value = isExecuted });
    }

    public bool IsExecuted => this.RequireAttribute<DynamicsTag, ExecutionAttribute>().Value;
}
