# The models the model tool writes, through the Khronos glTF validator (npm gltf-validator 2.0.0-dev.3.10): no file
# may have an error or a joint used with zero weight. Node and npm come from the system packages when missing.
name="glTF validator"
if ! command -v npm >/dev/null 2>&1; then
    command -v apt-get >/dev/null 2>&1 || fail "$name" "npm is missing and there is no apt-get to install it"
    log=$out/apt-node.log
    { apt-get update && DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends nodejs npm; } >"$log" 2>&1 \
        || fail "$name" "could not install nodejs and npm" "$log"
fi
validator_dir=$out/gltf-validator
mkdir -p "$validator_dir"
log=$out/gltf-validator-install.log
npm install --prefix "$validator_dir" --no-audit --no-fund gltf-validator@2.0.0-dev.3.10 >"$log" 2>&1 || fail "$name" "npm could not install gltf-validator" "$log"
log=$out/gltf-validator.log
NODE_PATH=$validator_dir/node_modules node .ci/validate-models.cjs src/App/bin/Debug/net10.0/assets >"$log" 2>&1 \
    || fail "$name" "a model has errors or zero-weight joints" "$log"
pass "$name" "$(tail -n 1 "$log")"
