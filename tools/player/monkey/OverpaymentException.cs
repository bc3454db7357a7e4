/*
 * Thrown by CoinAudit.Watch when a payment matches no entry still owed.
 */
namespace Truffeline.Playtest;

public sealed class OverpaymentException(string message) : Exception(message);
