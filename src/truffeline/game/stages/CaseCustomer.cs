using Kestrow;

/// <summary>Has a stage watched by the customer whose case is being filled, rather than by a passer-by.</summary>
public sealed class CaseCustomer : Behaviour
{
    // Only now, because setting the stage up draws a face at random.
    protected override void OnStart() => Customer.Instance.SetChara((int)UserData.Instance.currentCustomerType);
}
