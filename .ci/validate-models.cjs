// Runs the Khronos glTF validator over every .glb below the folders given, prints one line per file with an error
// or a joint used with zero weight, then a summary; exits 1 when any file has either.
const fs = require('fs');
const path = require('path');
const validator = require('gltf-validator');

function glbs(dir) {
    return fs.readdirSync(dir, { withFileTypes: true }).flatMap(e => {
        const p = path.join(dir, e.name);
        return e.isDirectory() ? glbs(p) : e.name.endsWith('.glb') ? [p] : [];
    });
}

(async () => {
    const files = process.argv.slice(2).flatMap(glbs);
    let bad = 0, errors = 0, zeroWeights = 0, warnings = 0;
    for (const file of files) {
        const report = await validator.validateBytes(new Uint8Array(fs.readFileSync(file)), { uri: file, maxIssues: 0 });
        const zero = report.issues.messages.filter(m => m.code === 'ACCESSOR_JOINTS_USED_ZERO_WEIGHT').length;
        errors += report.issues.numErrors;
        zeroWeights += zero;
        warnings += report.issues.numWarnings;
        if (report.issues.numErrors > 0 || zero > 0) {
            bad++;
            const first = report.issues.messages.find(m => m.severity === 0 || m.code === 'ACCESSOR_JOINTS_USED_ZERO_WEIGHT');
            console.log(`${file}: ${report.issues.numErrors} errors, ${zero} zero-weight joints; first: ${first.code} ${first.message} at ${first.pointer}`);
        }
    }
    console.log(`${files.length} models, ${bad} failing: ${errors} errors, ${zeroWeights} zero-weight joints, ${warnings} warnings in all`);
    process.exit(files.length > 0 && bad === 0 ? 0 : 1);
})();
