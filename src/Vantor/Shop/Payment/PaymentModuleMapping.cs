namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Reads a table cell as the payment module of that key, or else of that name.</summary>
public class PaymentModuleMapping : SheetData.PairMapping<APaymentModule>;
