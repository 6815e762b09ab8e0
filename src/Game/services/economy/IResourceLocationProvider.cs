/// <summary>Says what a spend or a payment reports to analytics: where it happened and for which item.</summary>
public interface IResourceLocationProvider
{
    string GetItemId();

    ResourceLocation GetLocation();
}
