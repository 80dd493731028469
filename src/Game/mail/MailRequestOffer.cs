namespace Vossa.Mail;

/// <summary>The mail hands its requests' sends to the request builders, which name nothing of the mail.</summary>
internal static class MailRequestOffer
{
#pragma warning disable CA2255 // The scripts ask for the mail long after the assembly loads.
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer() => GameServerItemFunctions.OfferMail(
        uid => new MailDetailRequest(uid).Send(),
        (op, param1, param2, param3) => new TakeMailRequest(op, param1, param2, param3).Send());
}
