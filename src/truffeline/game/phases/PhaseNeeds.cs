using Kestrow;

/// <summary>A phase that is told, before its <c>Init</c>, what the customer ordered.</summary>
public interface INeedsOrderList
{
    void SetOrderList(List<SkinItem> orderList);
}

/// <summary>A phase that is given, before its <c>Init</c>, the stage's choice of chocolate.</summary>
public interface INeedsMaterialSwitcher
{
    void SetMaterialSwitcher(MaterialSwitcher materialSwitcher);
}

/// <summary>A phase that is told, before its <c>Init</c>, whether the customer is a VIP.</summary>
public interface INeedsVipFlag
{
    void SetIsVip(bool isVip);
}
